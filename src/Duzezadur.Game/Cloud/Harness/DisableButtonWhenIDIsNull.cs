namespace Duzezadur.Game.Cloud;

/// <summary>Keeps the button on its object off until our player's record exists.</summary>
public sealed class DisableButtonWhenIDIsNull : Component
{
    [Inject] private readonly DuzezadurFirestore firestore = null!;

    protected override void OnFrame() => this.Get<Button>().Interactable = firestore.OurPlayer is not null;
}
