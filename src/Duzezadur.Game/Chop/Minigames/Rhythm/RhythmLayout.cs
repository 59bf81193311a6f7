/*
 * Assembles the rhythm minigame: two lanes with a target ring each, and the controller that drops
 * notes from the `Note` factory. A press makes the hero chop on that side, and his `OnChop` moves
 * the ring and has the controller look for a note in the lane. Lanes and rings are placed by the
 * controller's constants, so that they line up with its hit rays.
 */
using Duzezadur.Engine.Physics;
using static Duzezadur.Game.Chop.MinigameLayout;
using static Duzezadur.Game.Chop.RythmMinigameController;

namespace Duzezadur.Game.Chop;

public static class RhythmLayout
{
    /// <summary>The song's start against its first note's arrival, in seconds.</summary>
    public const float SongLead = -0.04f;

    public static MinigameController Build(MinigameCard card)
    {
        var rig = Rig(card, ChopMode.Normal, new Vector2(0, RythmNote.FloorY), distance: 3.85f);
        var (left, right) = (Target(-HitSpread, HitCenter), Target(HitSpread, HitCenter));
        var game = new SceneObject("Rhythm").With(
                Lane(Side.Left), Lane(Side.Right),
                Prop("stage", 0, RythmNote.FloorY),
                Speaker(-3.7f), Speaker(3.7f),
                left, right)
            .Add(new RythmMinigameController
            {
                Rig = rig,
                MusicFiles = [new SoundRef("Music", "Rhythm")],
                NoteTemplate = Note,

                // The sound device's buffer is heard a few hundredths late; the song starts that much sooner.
                MusicDelayOffset = SongLead,
            });
        // `ChopMode.Normal` lets only left and right through, so whatever isn't left is the right
        // ring.
        rig.Hero.OnChop.Add(side =>
        {
            Jump(side == Side.Left ? left : right);
            game.HitSide(side);
        });
        return game;
    }

    private static string Colored(string sprite, Side lane) => $"{sprite}?c=#{(lane == Side.Left ? Palette.Blue : Palette.Red).ToHex()}";

    private static SpriteRenderer Lane(Side lane) => Prop(Colored("lane", lane), lane.Sign() * HitSpread, RythmNote.FloorY, PropOrder - 1);

    private static SpriteRenderer Speaker(float x) => Prop("speaker", x, -5.6f).Also(new Idle { Swell = 0.03f, Period = 0.6f });

    /// <summary>
    /// The speed must be `NoteMoveSpeed`, because the controller times the song by it. The
    /// controller also places the note, so 0, 0 doesn't last.
    /// </summary>
    private static RythmNote Note(Side lane) => Prop(Colored("note", lane), 0, 0, ThingOrder).Named("Note")
        .Also(new CircleCollider(0.6f) { Layer = ColliderLayer })
        .Add(new RythmNote { MoveSpeed = NoteMoveSpeed });
}
