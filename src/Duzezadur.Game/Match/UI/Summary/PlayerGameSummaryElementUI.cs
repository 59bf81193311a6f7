using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match.UI;

/// <summary>One participant's row of the summary: place, hero, name, score and the wood it cut.</summary>
public sealed class PlayerGameSummaryElementUI : Component
{
    public const int WoodsPerRow = 10;
    public const float RowHeight = 310;

    /// <summary>The least room between a row's texts and its edges.</summary>
    public const float TextMargin = 24;
    public const float HeroWidth = 240;
    public const float HeroHeight = 200;
    public const float PlaceSize = 96;
    private const float TallScale = 1.55f;

    private int reserved;
    private int woodCounted = -1;
    private float tallness = 1;
    private (float Row, float Woods)? widths;

    public required IReadOnlyList<SceneObject> PlaceObject { get; init; }
    public required Label PlaceText { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Label ScoreText { get; init; }

    /// <summary>The word over the score, which tells it from the wood's count beside it.</summary>
    public required Label ScoreWordText { get; init; }
    public required CharacterFigure Character { get; init; }
    public required SceneObject HeroSpace { get; init; }

    /// <summary>The wood icons of the row, in rows of ten; their number is its capacity.</summary>
    public required IReadOnlyList<Image> WoodPivots { get; init; }

    public required SceneObject WoodsContainer { get; init; }
    public required Image FrameImage { get; init; }
    public required Color PlayerFrameColor { get; init; }
    public required Color OthersFrameColor { get; init; }
    public required UIGroup CanvasGroup { get; init; }
    public required UIGroup GainCoinsCanvasGroup { get; init; }
    public required Label GainCoinsText { get; init; }

    /// <summary>The wood of the icons that stand in the row, in the wood that it pays, over the top of their pile.</summary>
    public required Label WoodCountText { get; init; }

    public int CharacterId { get; private set; }

    /// <summary>How much the row grows as it closes up on its hero: a tall row less, so that its hero ends as large as a short row's.</summary>
    public float CloseUpScale => GameSummaryUIView.CenteredScale / tallness;

    /// <summary>The icons shown so far, those that flew in from the rows below included.</summary>
    public int ShownWoods { get; private set; }

    public void Render(PlayerGameSummaryData data)
    {
        SetFrame(data.IsOurPlayer);
        SetPlace(data.Place);
        SetCharacter(data.CharacterId);
        SetName(data.Name);
        SetScore(data.Score);
        ScoreText.Color = ScoreText.Color.WithAlpha(1);
        ScoreWordText.Color = ScoreWordText.Color.WithAlpha(1);
        WoodCountText.Color = WoodCountText.Color.WithAlpha(1);
        PlayerNameText.Object.Rect.Offset = Vector2.Zero;
        foreach (var wood in WoodPivots)
            (wood.Object.Scale, wood.Color) = (Vector2.Zero, Color.White);
        (ShownWoods, reserved) = (0, 0);
        GainCoinsCanvasGroup.Alpha = 0;
        CanvasGroup.Alpha = 1;
    }

    /// <summary>
    /// A duel's two rows stand taller, their place, hero and name larger, so that with their header, the bet and the sell button
    /// they fill the room that four rows fill. Closed up, a tall row ends as large as a short one.
    /// </summary>
    public void StandTall(bool tall)
    {
        tallness = tall ? TallScale : 1;
        Object.Rect.Height = RowHeight * tallness;
        PlaceText.Object.Parent!.Rect.Size = new Vector2(PlaceSize * tallness);
        // The hero grows with the row; the room for the tool he drops beside him does not.
        HeroSpace.Rect.Size = new Vector2(HeroWidth + (HeroHeight * 0.8f * (tallness - 1)), HeroHeight * tallness);
        Character.Object.Rect.Size = new Vector2(HeroHeight * 0.8f, HeroHeight) * tallness;
        Character.Animator.ImageSizeMultiplier = HeroHeight * tallness / CharacterFigure.DrawnHeight;
        PlayerNameText.Style = PlayerNameText.Style with { Size = tall ? TextSize.Normal : TextSize.Small };

        // A tall row has the height to stand its pile under the score, in line with it, and so the width to keep both whole.
        var texts = PlayerNameText.Object.Parent!;
        WoodsContainer.Parent!.SetParent(tall ? texts : ScoreText.Object.Parent!.Parent!);
        texts.Get<StackLayout>()!.Align = tall ? Alignment.Start : Alignment.Stretch;
    }

    public void SetFrame(bool isPlayer) =>
        FrameImage.Sprite = Shape("panel", isPlayer ? PlayerFrameColor : OthersFrameColor);

    public void SetPlace(int place)
    {
        foreach (var (index, marker) in PlaceObject.Index())
            marker.SetActive(place == index + 1);
        PlaceText.Text = Shown.Whole(place);
        PlaceText.SetActive(place > PlaceObject.Count);
    }

    public void SetCharacter(int id)
    {
        CharacterId = id;
        SetCharacterState(DuzezadurState.Idle);
    }

    public void SetName(string name)
    {
        PlayerNameText.Text = name;
        PlayerNameText.SetActive(DeveloperMenu.ShowPlayersNamesAfterBattle);
    }

    public void SetScore(int score) => ScoreText.Text = Shown.Whole(score);

    public void SetCharacterState(DuzezadurState state) => Character.Show(CharacterId, state);

    /// <summary>The first <paramref name="count"/> icons pop in one after another.</summary>
    public Sequence ShowWoodsSequence(int count)
    {
        ShownWoods = Math.Min(count, WoodPivots.Count);
        var sequence = Tween.Sequence();
        foreach (var (index, wood) in WoodPivots.Take(ShownWoods).Index())
            sequence.Insert(index * 0.02f, wood.TweenScale(1, 0.2f).SetEase(Ease.OutBack));
        return sequence;
    }

    /// <summary>Keeps the next free place for a wood on its way; none when the row is full.</summary>
    public Image? ReserveWood() => ShownWoods + reserved < WoodPivots.Count ? WoodPivots[ShownWoods + reserved++] : null;

    /// <summary>A reserved place takes its wood. Woods arrive in the order of their places.</summary>
    public void ShowReservedWood(Image wood)
    {
        (reserved, ShownWoods) = (reserved - 1, ShownWoods + 1);
        wood.Object.Scale = Vector2.One;
        wood.PunchScale(0.1f, 0.3f, vibrato: 10);
    }

    public Image LastWoodPivot => WoodPivots[^1];


    public IEnumerable<Image> GetActiveWoods() => WoodPivots.Take(ShownWoods);

    public void PunchWoodsContainer()
    {
        WoodsContainer.KillTweens();
        WoodsContainer.Scale = Vector2.One;
        WoodsContainer.PunchScale(0.1f, 0.2f, vibrato: 2);
    }

    public Sequence ShowGainCoinsSequence(int gold, float duration)
    {
        GainCoinsText.Text = "+" + Shown.Whole(gold) + " " + DuzezadurUITextHelper.Gold;
        GainCoinsCanvasGroup.Alpha = 0;
        // The coins burst from the pile and fly up to the gold counter, so the gold they make stands under the score, clear of them.
        GainCoinsCanvasGroup.Object.Rect.AnchoredPosition = Camera.ScreenPointOf(ScoreText) - new Vector2(0, ScoreText.Object.Rect.Height);
        GainCoinsCanvasGroup.Object.Rect.Offset = new Vector2(0, -20);
        return Tween.Sequence()
            .Join(GainCoinsCanvasGroup.TweenAlpha(1, duration))
            .Join(GainCoinsCanvasGroup.TweenOffset(Vector2.Zero, duration));
    }

    public Tween HideGainCoins(float duration) => GainCoinsCanvasGroup.TweenAlpha(0, duration);

    public Sequence HideScoreText(float duration) =>
        Tween.Sequence().Join(ScoreText.TweenAlpha(0, duration)).Join(ScoreWordText.TweenAlpha(0, duration));

    public Tween FadeOut() => CanvasGroup.TweenAlpha(0, 0.3f);

    /// <summary>Once its wood is sold, the row closes up on its place, hero and name, so that it stands whole on its own.</summary>
    public Sequence CloseUpOnHero(float duration)
    {
        var (row, woods, texts) = (Object.Rect, WoodsContainer.Parent!.Rect, PlayerNameText.Object.Parent!);
        widths ??= (row.Width, woods.Width);
        var pile = WoodsContainer.Rect;
        // Closed, the row holds its place, hero and name, and at its close-up scale fills the window's width less a margin.
        var closed = Math.Min(row.Width, (Screen.Width - 80) / CloseUpScale);

        // The name comes down into the middle of the room that the fading score and the wood leave under it.
        var gap = texts.Get<StackLayout>()?.Gap ?? 0;
        var drop = texts.Children.ToArray().Where(child => child != PlayerNameText.Object && child.ActiveSelf).Sum(child => child.Rect.Height + gap) / 2;
        return Tween.Sequence().SetTarget(Object)
            .Insert(0, Tween.To(() => woods.Width, width => (woods.Width, pile.Width) = (width, width), 0, duration))
            .Insert(0, Tween.To(() => row.Width, width => row.Width = width, closed, duration))
            .Insert(0, PlayerNameText.TweenOffset(new Vector2(0, -drop), duration))
            .Insert(0, WoodCountText.TweenAlpha(0, duration / 2));
    }

    /// <summary>Gives the wood back the room that closing up took.</summary>
    public void OpenUp()
    {
        if (widths is var (row, woods))
            (Object.Rect.Width, WoodsContainer.Parent!.Rect.Width, WoodsContainer.Rect.Width) = (row, woods, woods);
    }

    // Icons come and go by their scale, as they pop in, fly from the rows below and shrink when sold.
    protected override void OnFrame()
    {
        var standing = 0;
        foreach (var wood in WoodPivots)
            standing += wood.Object.Scale.X > 0.5f ? 1 : 0;
        if (standing == woodCounted)
            return;
        woodCounted = standing;
        WoodCountText.Text = Shown.Whole(standing * WoodsManager.WoodPerPart) + " " + DuzezadurUITextHelper.Wood;
        WoodCountText.SetActive(standing > 0);
        WoodCountText.Object.Rect.AnchoredPosition = new Vector2(0, GameSummaryLayout.PileTop(standing));
    }

    protected override void OnDisable() => KillTweens();

    private void KillTweens()
    {
        foreach (var wood in WoodPivots)
            wood.KillTweens();
    }
}
