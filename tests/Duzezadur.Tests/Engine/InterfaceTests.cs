/*
 * Tests the interface and the renderer in an otherwise empty running game: layout and mirroring,
 * canvas order, pointer, keys and text, and the pixels of finished frames. A test builds content
 * with Show, reports raw input to the loop and moves it on with Step or Click, and handlers write
 * to the trace that Expect then compares and clears. Rendering tests draw frames into bitmaps
 * instead and read colours, changed rows or the number of atlas pages. Positions are in screen
 * units with y upwards, whereas bitmap rows count downwards.
 */
namespace Duzezadur.Tests.Engine;

public sealed class InterfaceTests : EngineTest
{
    /// <summary>
    /// A Target shown without an anchor lies over this point, so Click, which presses here, reaches
    /// it.
    /// </summary>
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void StacksShareSpareRoomWrapTextAndFitTheirContent()
    {
        Show(Column(10, 20).Width(440).At(Anchor.BottomLeft).As(out var column).With(
            Row(20).With(Area().Size(100, 50), Area().Grow().As(out var grower), Area().Size(500).Inactive()),
            Paragraph().Showing("A text that is much too long for one line of this column").As(out var text)));

        // The column's 440 units lose 20 of padding on each side. The grower begins after the
        // first area and the gap, at 20 + 100 + 20 = 140, and ends at 440 - 20 = 420. The inactive
        // area of 500 takes no room.
        Assert.Equal(new Vector2(140, 420), new Vector2(grower.Rect.WorldBox.Min.X, grower.Rect.WorldBox.Max.X));
        Assert.True(text.Object.Rect.Height > 2 * TextSize.Normal && !text.Layout.Overflows);
        // From bottom to top: padding, the wrapped text, the gap of 10, the row of 50 and padding
        // again.
        Assert.Equal(20 + 50 + 10 + text.Object.Rect.Height + 20, column.Object.Rect.Height, 2);
    }

    [Fact]
    public void RightToLeftMirrorsRowsGridsAndTextSetToTheLeftUnlessARowKeepsItsDirection()
    {
        Loop.State<LayoutDirection>().RightToLeft = true;
        Show(Column().Width(400).At(Anchor.BottomLeft).With(
            Row().With(Area().Size(100, 50).As(out var first), Area().Size(100, 50)),
            Row().KeepingDirection().With(Area().Size(100, 50).As(out var kept), Area().Size(100, 50)),
            Grid(2, 100, 50).With(Area().As(out var cell), Area()),
            Print().Showing("ab").Aligned(TextAlign.Left).As(out var text)));
        Step();

        // Each pair is 200 wide and centred in 400, so it spans 100 to 300. Mirrored, the first of
        // a pair takes the right half and starts at 200; in the row that keeps its direction it
        // starts at 100.
        Assert.Equal([200, 100, 200], new[] { first, kept, cell }.Select(node => node.Rect.WorldBox.Min.X));
        // Text aligned left is set to the right instead, so its last character ends near the
        // column's right edge at 400.
        Assert.InRange(text.Layout.CharacterBounds[^1].Max.X, 390, 401);
    }

    [Fact]
    public void RightToLeftBarsAndSlidersFillFromTheRightWithTheirMarksAndTurnBackWithTheDirection()
    {
        Show(Column(40).Width(800).CenteredAt(Anchor.Center).With(
            Bar(Palette.Green, 200).Configure(it => it.Value = 0.25f).As(out var bar)
                .With(Area().Size(10).CenteredAt(new Vector2(0.25f, 0.5f)).As(out var tick)),
            SliderBar("Slider").As(out var slider)));
        Step();
        var (ltr, track) = (Capture(bar), slider.Object.Rect.WorldBox);

        Loop.State<LayoutDirection>().RightToLeft = true;
        Step();
        var rtl = Capture(bar);
        // The two ends must differ in colour, or the swap checked next would prove nothing.
        Assert.NotEqual(ltr.Start, ltr.End);
        Assert.Equal((ltr.End, ltr.Start), (rtl.Start, rtl.End));
        // The tick sits at a quarter of the bar, which is three quarters from the left once
        // mirrored.
        Assert.Equal(bar.Object.Rect.WorldBox.At(new Vector2(0.75f, 0.5f)).X, tick.Rect.WorldBox.Center.X, 1);

        // Press and release come in separate frames. From right to left, a press at 0.8 of the
        // track's width lies 0.2 from where the slider begins, so the value becomes 0.2 while the
        // handle stays under the pointer.
        Loop.Input.ReportPointerButton(track.At(new Vector2(0.8f, 0.5f)), down: true);
        Step();
        Loop.Input.ReportPointerButton(track.At(new Vector2(0.8f, 0.5f)), down: false);
        Step();
        Assert.Equal(0.2f, slider.Value, 3);
        Assert.Equal(track.At(new Vector2(0.8f, 0.5f)).X, slider.Handle.WorldBox.Center.X, 1);

        // The direction changes back without new input, so the slider keeps its 0.2 and the handle
        // has to move to 0.2 from the left.
        Loop.State<LayoutDirection>().RightToLeft = false;
        Step();
        Assert.Equal(ltr, Capture(bar));
        Assert.Equal(bar.Object.Rect.WorldBox.At(new Vector2(0.25f, 0.5f)).X, tick.Rect.WorldBox.Center.X, 1);
        Assert.Equal(track.At(new Vector2(0.2f, 0.5f)).X, slider.Handle.WorldBox.Center.X, 1);
    }

    [Fact]
    public void ACanvasPlacedOverAnotherIsDrawnRightOverItAndUnderWhatWasOverIt()
    {
        // Screen and popup share order 5, where the one added later is drawn on top. PlaceOver
        // moves the hint down from 9 to between them, and Restack(5) then puts it on top of that
        // order, over the popup.
        var (screen, popup, hint) = (Canvas.OnScreen("Screen", 5), Canvas.OnScreen("Popup", 5), Canvas.OnScreen("Hint", 9));
        foreach (var canvas in new[] { screen, popup, hint })
            canvas.Under(Root);

        hint.PlaceOver(screen);
        Assert.True(hint.IsDrawnOver(screen) && popup.IsDrawnOver(hint));
        hint.Restack(5);
        Assert.True(hint.IsDrawnOver(popup));
    }

    [Fact]
    public void ClicksGoToTheTopmostHitAndRespectGroupsAndTheSwitch()
    {
        Show(Target("under"), Target("over").Add(new UIGroup()).As(out var group));
        Assert.Equal(["over", "under"], Loop.Pointer.HitTest(Middle).Select(hit => hit.Name));
        // The first click reaches the upper button. The second is swallowed by it, as a group that
        // is not interactable still takes hits. The third passes through to the lower button, and
        // the fourth goes nowhere because the pointer is off. That leaves one entry for each
        // button.
        Click();
        group.Interactable = false;
        Click();
        group.TakesHits = false;
        Click();
        Loop.Pointer.Enabled = false;
        Click();
        Expect("over under");
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndItSpringsBack()
    {
        Show(Scroller(Column().With(Enumerable.Range(0, 5).Select(i => Target($"row{i}")))).Size(400).As(out var list));
        // The press lands on a row, so letting go would click it if the movement in between did
        // not turn the press into a drag.
        Loop.Input.ReportPointerButton(Middle, down: true);
        Step();
        Loop.Input.ReportPointerMove(Middle + new Vector2(0, 100));
        Step();
        Assert.Equal(100, list.Scroll, 1);
        Loop.Input.ReportPointerButton(Middle + new Vector2(0, 100), down: false);
        // The wheel sends the list to its far end, and thirty steps of a tenth of a second give it
        // three seconds to settle exactly on the limit.
        Loop.Input.ReportWheel(-50);
        Step(30);
        Assert.Equal(list.MaxScroll, list.Scroll);
        // The list is 400 high, so 250 above the middle is outside it. Rows reach that far but are
        // cut off there, and must take no hits.
        Assert.Empty(Loop.Pointer.HitTest(Middle + new Vector2(0, 250)));
        Expect("");
    }

    [Fact]
    public void PressesInOneFrameArriveOneAFrameAndRepeatsAreDropped()
    {
        // The second press of Left comes without a release and is dropped. The remaining presses,
        // Left, D and Left again, are spread over three frames, although all were reported before
        // the first, and the fourth frame has none.
        foreach (var (key, down) in new[] { (Key.Left, true), (Key.Left, true), (Key.D, true), (Key.Left, false), (Key.Left, true) })
            Loop.Input.ReportKey(key, down);
        for (var frame = 0; frame < 4; frame++)
        {
            Step();
            Trace.Add(Loop.Input.WasPressed(InputAction.Left) ? "L" : Loop.Input.WasPressed(InputAction.Right) ? "R" : "-");
        }

        Expect("L R L -");
    }

    [Fact]
    public void APopupTakesNoInputWhileHidingAndHidesOnce()
    {
        var popup = Popup(0, Transitions.FadeOver(0.5f), Target("button")).Under(Root);
        popup.HideStarted.Add(Note("hiding"));
        popup.HideFinished.Add(Note("hidden"));
        popup.ShowInstantly();
        popup.Hide();
        popup.Hide();
        // The click comes while the popup fades and leaves no entry for the button. Its two steps
        // and the four after it make 0.6 seconds, just past the fade of 0.5.
        Click();
        Step(4);
        Expect("hiding hidden");
        Assert.False(popup.Exists());
    }

    [Fact]
    public void AFieldEditsWholeCharactersUpToItsLimit()
    {
        Show(InputField("name").Width(500).As(out var field));
        // The limit counts UTF-16 units, of which the emoji takes two, so "a😀b" fills it and "c"
        // is dropped. Left puts the caret before "b", and Backspace then removes the whole emoji,
        // not half of it.
        field.MaxLength = 4;
        Click();
        Loop.Input.ReportText("a😀bc");
        Loop.Input.ReportKey(Key.Left, down: true);
        Loop.Input.ReportKey(Key.Backspace, down: true);
        // Left and Backspace arrive in separate frames, so both need a step.
        Step(2);
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void TheWorldIsDrawnByOrderThenDepthAndASteadyFrameAllocatesNothing()
    {
        // Green has the lowest depth but also the lower order, so it is drawn first. Of the two
        // with order 1, the one with less depth is drawn last, which leaves red on top.
        var world = new SceneObject("World").With(Square(Palette.Red, order: 1, depth: 0), Square(Palette.Blue, 1, 5), Square(Palette.Green, 0, -9));
        world.Also(new Camera { World = world }).Under(Root);
        Show(Row().At(Anchor.Top).With(Pill("gold", Caption().Showing("1,850")), Bar(Palette.Gold).Width(300)));
        using var renderer = new FrameRenderer(Loop);
        using var picture = renderer.Capture(0.25f);
        Assert.Equal(Palette.Red.ToSkia(), picture.GetPixel(picture.Width / 2, picture.Height / 2));

        using var canvas = new SkiaSharp.SKCanvas(picture);
        // The least of five frames is taken, so that frames which still fill caches do not count,
        // but at least one has to allocate nothing at all.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            renderer.Draw(canvas, SkiaSharp.SKRect.Create(picture.Width, picture.Height));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));

        static INode Square(Color color, int order, float depth) =>
            new SceneObject("Square") { Depth = depth }.Add(new SpriteRenderer { Sprite = Shape("well", color), SortingOrder = order });
    }

    [Fact]
    public void AnObjectDrawnWholeWhileScaledLooksAsItDoesDrawnPartByPart()
    {
        // The icon hangs out over the panel's corner, and the text's outline past its own rectangle.
        Show(Panel(Palette.Blue).Size(600, 300).CenteredAt(Anchor.Center, 90, -200).As(out var window).With(
            Caption().Showing("Springs open").Size(600, 300), Icon("play", 120).CenteredAt(Anchor.TopRight)));
        Step();
        using var renderer = new FrameRenderer(Loop);
        foreach (var scale in (ReadOnlySpan<float>)[0.75f, 1.04f])
        {
            window.Object.Scale = new Vector2(scale);
            UIGroup.Of(window).DrawnWhole = false;
            using var parts = renderer.Capture(0.5f);
            UIGroup.Of(window).DrawnWhole = true;

            // The frame in which it comes into sight draws it part by part still.
            renderer.Capture(0.5f).Dispose();
            using var whole = renderer.Capture(0.5f);

            // The picture is drawn at the full size and then scaled, so edges differ a little, and nothing else.
            var (inked, differing) = (0, 0);
            for (var y = 0; y < parts.Height; y++)
            {
                for (var x = 0; x < parts.Width; x++)
                {
                    var (a, b) = (parts.GetPixel(x, y), whole.GetPixel(x, y));
                    inked += a != SkiaSharp.SKColors.Black ? 1 : 0;
                    // A pixel counts as different when any one of its colour channels is more than
                    // 96 of 255 apart, which passes over the slight softening of edges.
                    differing += Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 96 ? 1 : 0;
                }
            }

            // This guards against comparing two empty pictures. At half size the panel covers
            // about 300 by 150 pixels, so roughly 25,000 at scale 0.75 and 49,000 at 1.04, which
            // allows some 25 to 49 differing pixels.
            Assert.InRange(inked, 20_000, 60_000);
            Assert.InRange(differing, 0, inked / 1000);
        }
    }

    /// <summary>
    /// A band that declares itself opaque keeps the cameras from drawing under it, which shows only where the declaration is false,
    /// as along the dock's fading edge when its inset leaves that out, and the frame looks as it does without it.
    /// </summary>
    [Fact]
    public void AnOpaqueBandKeepsTheCamerasFromDrawingUnderItAndTheFrameLooksTheSame()
    {
        var world = new SceneObject("World").With(new SceneObject("Square").Scaled(3).Add(new SpriteRenderer { Sprite = Shape("well", Palette.Red) }));
        world.Also(new Camera { World = world, Background = Palette.Blue }).Under(Root);
        var occluder = new Occluder();
        Show(Picture(Shape("dock", Palette.Night)).Height(574).Across(Anchor.Bottom).Also(occluder).As(out var dock));
        Step();

        // Pixel for pixel: a still canvas drawn from its picture may round its translucent edges a shade apart.
        using var renderer = new FrameRenderer(Loop) { KeepsStillCanvases = false };
        (float Inset, float Alpha, float Width, bool Hides)[] cases =
            [(16, 1, Screen.Width, true), (0, 1, Screen.Width, true), (0, 0.5f, Screen.Width, false), (0, 1, Screen.Width - 40, false)];
        // Every case is drawn with the occluder off and then on, and the rows that differ show
        // whether it hid anything it should not. Half alpha and a dock 40 units too narrow do not
        // cover what is behind, so there the declaration has to be ignored and no row may change,
        // even with an inset of 0.
        foreach (var (inset, alpha, width, hides) in cases)
        {
            (occluder.Inset, UIGroup.Of(dock).Alpha, dock.Object.Rect.Width) = (new Edges(0, inset, 0, 0), alpha, width);
            occluder.Enabled = false;
            using var plain = renderer.Capture(0.5f);
            occluder.Enabled = true;
            using var hidden = renderer.Capture(0.5f);

            // The dock's top edge fades in over its first 2.5 %: 14 of its 574 units, 7 pixels at this scale.
            var rows = Enumerable.Range(0, plain.Height)
                .Where(y => Enumerable.Range(0, plain.Width).Any(x => plain.GetPixel(x, y) != hidden.GetPixel(x, y))).ToList();
            // The dock is 574 units high, or 287 pixels at half size, and stands at the bottom of
            // the picture, so this is its first row. Eight rows cover the seven of the fade and
            // one for rounding.
            var top = plain.Height - 574 / 2;
            if (hides && inset == 0)
                Assert.True(rows.Count > 0 && rows.All(y => y >= top && y < top + 8), $"rows {string.Join(", ", rows)} below {top}");
            else
                Assert.Empty(rows);
        }
    }

    /// <summary>
    /// At a lower share of the resolution the cameras' picture is drawn stretched over the frame: the world is all there, its edges
    /// softer, while the screen canvases over it stay pixel for pixel as they were, and no pixel is left translucent, not even under
    /// a band that kept the cameras from drawing there.
    /// </summary>
    [Fact]
    public void TheWorldDrawnAtALowerResolutionLeavesTheInterfaceSharpAndTheScreenFilled()
    {
        var world = new SceneObject("World").With(new SceneObject("Square").Scaled(3).Add(new SpriteRenderer { Sprite = Shape("well", Palette.Red) }));
        world.Also(new Camera { World = world, Background = Palette.Blue }).Under(Root);
        Show(Picture(Shape("dock", Palette.Night)).Height(574).Across(Anchor.Bottom).Also(new Occluder()));
        Step();
        using var renderer = new FrameRenderer(Loop);
        SkiaSharp.SKBitmap Draw(float share)
        {
            renderer.WorldShare = share;
            var picture = new SkiaSharp.SKBitmap((int)(Screen.Width / 2), (int)(Screen.Height / 2));
            using var canvas = new SkiaSharp.SKCanvas(picture);
            // Starting from a transparent picture makes a pixel that the frame leaves out show as
            // an alpha below 255.
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            renderer.Draw(canvas, SkiaSharp.SKRect.Create(picture.Width, picture.Height));
            return picture;
        }

        using var whole = Draw(1);
        using var low = Draw(0.7f);
        Assert.All(low.Pixels, pixel => Assert.Equal(255, pixel.Alpha));

        // Below the dock's fading top edge, which shows the world through it, the dock is the same; above it the square is as large.
        var top = low.Height - 574 / 2 + 8;
        var rows = Enumerable.Range(0, low.Height).Where(y => Enumerable.Range(0, low.Width).Any(x => low.GetPixel(x, y) != whole.GetPixel(x, y))).ToList();
        // If no row differed, the lower share would have had no effect and the check of the dock
        // would prove nothing.
        Assert.NotEmpty(rows);
        Assert.All(rows, y => Assert.True(y < top, $"row {y} of the dock changed"));
        // The thresholds count clear red only, leaving out the blue background and most of the
        // blended edge between the two.
        int Red(SkiaSharp.SKBitmap picture) => picture.Pixels.Count(pixel => pixel.Red > 200 && pixel.Blue < 60);
        Assert.InRange(Red(low), Red(whole) * 0.95, Red(whole) * 1.05);
    }

    /// <summary>
    /// A frame fills the screen, and the window then leaves uncleared what it held before, only where a camera covers all of it with
    /// an opaque background or a screen canvas hides all behind it: a translucent background or a pixel left out would show it.
    /// </summary>
    [Fact]
    public void AFrameFillsTheScreenOnlyWhenACameraOrACanvasCoversAllOfItOpaquely()
    {
        var world = new SceneObject("World");
        var camera = new Camera { World = world };
        world.Also(camera).Under(Root);
        var canvas = Canvas.OnScreen("Screen", 0);
        canvas.Under(Root);
        using var renderer = new FrameRenderer(Loop);
        // Even at this size the 20 units that one viewport leaves open are about two rows, enough
        // for the pixel check to find them.
        using var picture = new SkiaSharp.SKBitmap(108, 192);
        using var target = new SkiaSharp.SKCanvas(picture);
        (Color Background, float Height, bool Covers, bool Fills)[] cases =
        [
            (Palette.Blue, Screen.Height, false, true), (Palette.Blue.WithAlpha(0.9f), Screen.Height, false, false),
            (Palette.Blue, Screen.Height - 20, false, false), (Color.Clear, Screen.Height, true, true),
        ];
        foreach (var (background, height, covers, fills) in cases)
        {
            (camera.Background, camera.Viewport, canvas.CoversScreen) = (background, new Box(0, 0, Screen.Width, height), covers);
            Assert.Equal(fills, renderer.FillsScreen);
            target.Clear(SkiaSharp.SKColors.Transparent);
            renderer.Draw(target, SkiaSharp.SKRect.Create(picture.Width, picture.Height));
            // The canvas that covers the screen is empty and only declares that it does, so its
            // pixels stay transparent and FillsScreen alone is checked.
            if (!covers)
                Assert.Equal(fills, picture.Pixels.All(pixel => pixel.Alpha == 255));
        }
    }

    [Fact]
    public void AWindowShowsANewSpriteOnceAWorkerHasRasterisedIt()
    {
        var world = new SceneObject("World").With(new SceneObject("Square").Add(new SpriteRenderer { Sprite = Shape("well", Palette.Red) }));
        world.Also(new Camera { World = world, Background = Palette.Blue }).Under(Root);
        using var renderer = new FrameRenderer(Loop, rasterInBackground: true);
        var frames = new List<(SkiaSharp.SKColor Middle, int Waiting)>();
        // The loop ends with the first red frame, or after 500 if the worker never delivers.
        // Repeats are dropped afterwards, so exactly two states may occur: background with one
        // sprite waiting, and red with none.
        for (var frame = 0; frame < 500 && frames.LastOrDefault().Middle != Palette.Red.ToSkia(); frame++)
        {
            using var picture = renderer.Capture(0.25f);
            frames.Add((picture.GetPixel(picture.Width / 2, picture.Height / 2), Loop.SpritesWaiting));
            Thread.Sleep(5);
        }

        // The frames without the sprite tell that it is still being made, which a fade waits for before it lifts.
        Assert.Equal([(Palette.Blue.ToSkia(), 1), (Palette.Red.ToSkia(), 0)], frames.Distinct());
    }

    [Fact]
    public void ANewFrameThatIsNotRasterisedYetLeavesTheLastOneShownInItsPlace()
    {
        var square = new SpriteRenderer { Sprite = Shape("well", Palette.Red), HoldsLastFrame = true };
        var world = new SceneObject("World").With(new SceneObject("Square").Add(square));
        world.Also(new Camera { World = world, Background = Palette.Blue }).Under(Root);
        using var renderer = new FrameRenderer(Loop, rasterInBackground: true);
        SkiaSharp.SKColor Middle()
        {
            using var picture = renderer.Capture(0.25f);
            return picture.GetPixel(picture.Width / 2, picture.Height / 2);
        }

        // Red has to be on screen first, as otherwise there is no last frame to hold.
        for (var frame = 0; frame < 500 && Middle() != Palette.Red.ToSkia(); frame++)
            Thread.Sleep(5);
        square.Sprite = Shape("well", Palette.Green);
        var colours = new List<SkiaSharp.SKColor>();
        // Any frame that showed the blue background during the change would add a third colour to
        // the list and fail the test.
        for (var frame = 0; frame < 500 && colours.LastOrDefault() != Palette.Green.ToSkia(); frame++)
        {
            colours.Add(Middle());
            Thread.Sleep(5);
        }

        Assert.Equal([Palette.Red.ToSkia(), Palette.Green.ToSkia()], colours.Distinct());
    }

    [Fact]
    public void APageOfSpritesNoLongerDrawnIsLetGoAndItsSpritesComeBackWhenSeenAgain()
    {
        var square = new SpriteRenderer { Sprite = Shape("well", Palette.Red) };
        using var drawn = new DrawnSquare(this, square);
        int PagesAfter(int frames) => drawn.PagesAfter(frames);

        Assert.Equal(1, PagesAfter(2));
        square.Enabled = false;

        // A page is kept for ten seconds of frames at sixty a second after its last use, and looked at once a second.
        Assert.Equal(1, PagesAfter(540));
        // Together with the 540 frames before, these make eleven seconds without use: the ten a
        // page is kept and up to one more until it is looked at.
        Assert.Equal(0, PagesAfter(120));
        Assert.Equal(0, drawn.PageBytes);

        square.Enabled = true;
        // The page has to be made again here, and the colour below shows that the sprite was drawn
        // into it anew.
        Assert.Equal(1, PagesAfter(2));
        Assert.Equal(Palette.Red.ToSkia(), drawn.Middle);
    }

    [Fact]
    public void AReleaseLetsGoAtOnceOfAPageNotDrawnInTheLastSecondButNotOfOneInUse()
    {
        var square = new SpriteRenderer { Sprite = Shape("well", Palette.Red) };
        using var drawn = new DrawnSquare(this, square);
        // Unlike the method it calls, this one releases unless told otherwise.
        int PagesAfter(int frames, bool release = true) => drawn.PagesAfter(frames, release);

        Assert.Equal(1, PagesAfter(2));
        square.Enabled = false;
        // After 50 frames, less than a second, the page survives the release. Another 20 bring it
        // to 70, but nothing is released then, so it stays. The last call draws no frame and only
        // releases, and now the page goes.
        Assert.Equal(1, PagesAfter(50));
        Assert.Equal(1, PagesAfter(20, release: false));
        Assert.Equal(0, PagesAfter(0));

        square.Enabled = true;
        Assert.Equal(1, PagesAfter(2));
        Assert.Equal(Palette.Red.ToSkia(), drawn.Middle);
    }

    /// <summary>
    /// Sprites of 200 pixels at this scale, 25 to a page: a page filled by a closed screen and a sprite still shown goes once that
    /// sprite has moved to the newest page, where it is drawn from as before.
    /// </summary>
    [Fact]
    public void AnOlderPageThatOnlyAFewSpritesInUseHoldGivesThemToTheNewestAndGoes()
    {
        // Each sprite has a name and a drawing of its own, so they take separate places in a page
        // although they lie on top of one another.
        INode Group(string name, int count, Color color) => Area().Size(400).At(Anchor.BottomLeft).With(
            [.. Enumerable.Range(0, count).Select(i => Picture(new Sprite($"{name}{i}", new Vector2(400), canvas => canvas.Clear(color.ToSkia()))).Size(400))]);
        var kept = Picture(new Sprite("kept", new Vector2(400), canvas => canvas.Clear(Palette.Green.ToSkia()))).Size(400).At(Anchor.TopRight);
        // These 24 and the kept sprite make 25, which fills the first page exactly.
        var closed = Group("closed", 24, Palette.Red);
        Show(kept, closed);
        using var renderer = new FrameRenderer(Loop);
        using var picture = new SkiaSharp.SKBitmap(540, 960);
        using var canvas = new SkiaSharp.SKCanvas(picture);
        int PagesAfter(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Step(seconds: 1 / 60f);
                renderer.Draw(canvas, SkiaSharp.SKRect.Create(picture.Width, picture.Height));
                // Checked in every frame, so the kept sprite may not vanish even while it moves to
                // another page.
                Assert.Equal(Palette.Green.ToSkia(), picture.GetPixel(picture.Width - 50, 50));
            }

            return renderer.Memory.Pages;
        }

        Assert.Equal(1, PagesAfter(2));
        closed.SetActive(false);
        Show(Group("open", 25, Palette.Red));
        // The kept sprite still holds the first page, and the 25 new ones fill a second. The five
        // shown next open a third, which has room left for the kept one.
        Assert.Equal(2, PagesAfter(2));
        Show(Group("newest", 5, Palette.Blue));
        Assert.Equal(3, PagesAfter(2));

        // The closed screen's art is kept for ten seconds, looked at once a second; then the kept sprite moves, and a second later
        // its old page goes.
        Assert.Equal(3, PagesAfter(650));
        // What remains is the page of the 25 open sprites and the newest, which now holds the five
        // and the kept one.
        Assert.Equal(2, PagesAfter(120));
    }

    [Fact]
    public void AStillGroundFollowsEveryChangeOfItsSpritesAndOfTheCameraAndWaitsForItsRasters()
    {
        var ground = new SpriteRenderer { Sprite = Shape("well", Palette.Red), SortingOrder = -100 };
        var world = new SceneObject("World").With(new SceneObject("Ground").Add(ground));
        var camera = new Camera { World = world, Background = Palette.Blue, StillOrder = -100 };
        // The camera has an object of its own, apart from the world, so moving it shifts the view
        // while the ground stays where it is.
        new SceneObject("Camera").Also(camera).Under(Root);
        world.Under(Root);
        using var renderer = new FrameRenderer(Loop, rasterInBackground: true);

        // A sprite that is new waits for a worker, so the background may show for a while; what was there before must not.
        void Shows(Color expected, Color? before)
        {
            // Three matching frames in a row are asked for, so that a colour which appears once
            // and is then lost again does not pass.
            var steady = 0;
            for (var frame = 0; frame < 500 && steady < 3; frame++)
            {
                Step();
                using var picture = renderer.Capture(0.25f);
                var middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
                // The old colour may not show even in the first frame after a change, which would
                // mean that the still picture was used once too often. In the first call there is
                // no old colour to rule out.
                Assert.NotEqual(before?.ToSkia(), middle);
                steady = middle == expected.ToSkia() ? steady + 1 : 0;
                Thread.Sleep(steady == 0 ? 5 : 0);
            }

            Assert.Equal(3, steady);
        }

        Shows(Palette.Red, null);
        // The order matters: each change starts from the state the one before it left, so its old
        // colour is the colour expected there. Moving the camera by 10 takes the ground out of the
        // middle, and moving it back has to bring the green sprite, not the earlier red one.
        foreach (var (change, expected, before) in new (Action, Color, Color)[]
        {
            (() => ground.Sprite = Shape("well", Palette.Green), Palette.Green, Palette.Red),
            (() => camera.Object.LocalPosition = new Vector2(10, 0), Palette.Blue, Palette.Green),
            (() => camera.Object.LocalPosition = Vector2.Zero, Palette.Green, Palette.Blue),
            (() => ground.Enabled = false, Palette.Blue, Palette.Green),
        })
        {
            change();
            Shows(expected, before);
        }
    }

    /// <summary>The colours drawn a quarter of the way in from each end of a bar.</summary>
    private (SkiaSharp.SKColor Start, SkiaSharp.SKColor End) Capture(ProgressBar bar)
    {
        using var renderer = new FrameRenderer(Loop);
        using var picture = renderer.Capture(0.5f);
        var box = bar.Object.Rect.WorldBox;
        SkiaSharp.SKColor At(float x)
        {
            // The box is in screen units and the picture is half that size, so the point is
            // halved, and its row is counted from the bottom.
            var point = box.At(new Vector2(x, 0.5f)) * 0.5f;
            return picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);
        }

        // With a value of 0.25, one of these points lies on the fill and the other off it,
        // whichever side the bar fills from.
        return (At(0.15f), At(0.85f));
    }

    /// <summary>
    /// Clicking the button writes its name to the trace, which is how tests tell who received a
    /// click.
    /// </summary>
    private Button Target(string name) => Area().Size(300).QuietlyClickable(name).OnClick(Note(name));

    /// <summary>
    /// Each call adds another canvas of the same order over those already there and takes nothing
    /// away.
    /// </summary>
    private void Show(params INode[] content) => Canvas.OnScreen("Screen", 0).With(content).Under(Root);

    private void Click()
    {
        Loop.Input.ReportPointerButton(Middle, down: true);
        Loop.Input.ReportPointerButton(Middle, down: false);
        // Press and release are reported together, and two steps leave a frame for each.
        Step(2);
    }

    /// <summary>A red square in a world of its own, drawn frame by frame into a small picture, with the atlas pages it holds.</summary>
    private sealed class DrawnSquare : IDisposable
    {
        private readonly InterfaceTests test;
        private readonly FrameRenderer renderer;
        private readonly SkiaSharp.SKBitmap picture = new(54, 96);
        private readonly SkiaSharp.SKCanvas canvas;

        public DrawnSquare(InterfaceTests test, SpriteRenderer square)
        {
            this.test = test;
            var world = new SceneObject("World").With(new SceneObject("Square").Also(square));
            world.Also(new Camera { World = world, Background = Palette.Blue }).Under(test.Root);
            // Sprites are not rasterised in the background here, so the square is there after a
            // frame or two without waiting for a worker.
            renderer = new FrameRenderer(test.Loop);
            canvas = new SkiaSharp.SKCanvas(picture);
        }

        public SkiaSharp.SKColor Middle => picture.GetPixel(picture.Width / 2, picture.Height / 2);

        public long PageBytes => renderer.Memory.PageBytes;

        /// <summary>Draws some frames, has the host release memory if asked, and counts the pages held.</summary>
        public int PagesAfter(int frames, bool release = false)
        {
            for (var i = 0; i < frames; i++)
            {
                // A page's age is counted in frames, so 60 of them stand for one second in the
                // tests that use this.
                test.Step(seconds: 1 / 60f);
                renderer.Draw(canvas, SkiaSharp.SKRect.Create(picture.Width, picture.Height));
            }

            // The release comes after the drawing, so with zero frames it acts on the pages just
            // as the previous call left them.
            if (release)
                renderer.ReleaseUnseen();
            return renderer.Memory.Pages;
        }

        public void Dispose()
        {
            // The canvas draws into the picture, so it goes first and the picture last.
            canvas.Dispose();
            renderer.Dispose();
            picture.Dispose();
        }
    }
}
