namespace Duzezadur.Game.Chop;

/// <summary>
/// Plays its element's steps together whenever a sequence of its type starts, so that one signal brings in a whole screen.
/// The steps keep no handle: they die with the element.
/// </summary>
public sealed class UISequencer : Component
{
    public SceneObject RectTransform { get => field ?? Object; init; }
    public UIGroup CanvasGroup { get => field ??= UIGroup.Of(RectTransform); init; }

    /// <summary>Listens for the whole life of the element rather than only while it is enabled.</summary>
    public bool ListenOnCreate { get; init; }

    public UISequenceType SequenceType { get; init; }
    public List<UISequenceAnimation> SequenceAnimations { get; init; } = [];

    public bool CheckSequence(UISequenceEvent e) => e.SequenceType == SequenceType;

    public void HandleSequenceEvent(UISequenceEvent e) => StartSequence();

    public void StartSequence()
    {
        foreach (var step in SequenceAnimations)
            step.StartAnimation(RectTransform, CanvasGroup);
    }

    public void PublishSequenceEvent() => Bus.Publish(new UISequenceEvent(SequenceType));

    protected override void OnCreate()
    {
        if (ListenOnCreate)
            ListenAlways<UISequenceEvent>(HandleSequenceEvent, CheckSequence);
    }

    protected override void OnEnable()
    {
        if (!ListenOnCreate)
            Listen<UISequenceEvent>(HandleSequenceEvent, CheckSequence);
    }
}
