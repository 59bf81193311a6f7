/*
 * Switches one matchmaking seat between its searching look and a hero's portrait. Render and
 * RenderCustomHero choose a state from their argument, the setters record it and draw the portrait
 * if there is one, and UpdateObjectsActive then shows the object that belongs to the state.
 */
namespace Duzezadur.Game.Match.UI;

/// <summary>One seat of the matchmaking screen: searching, or taken by a hero.</summary>
public sealed class SearchingPlayerElementUI : Component
{
    /// <summary>
    /// None is the state before the first setter runs; drawn, it would hide both objects.
    /// </summary>
    public enum States { None, Waiting, Connected }

    public required SceneObject ConnectedObject { get; init; }
    public required OnlinePlayerCharacterDisplay OnlinePlayerCharacterDisplay { get; init; }
    public required SceneObject WaitingObject { get; init; }

    public States State { get; private set; }

    /// <param name="character">-1 while searching.</param>
    public void Render(int character)
    {
        // An id below -1 meets neither condition and leaves the seat as it was.
        if (character == -1)
            SetWaitingState();
        else if (character >= 0)
            SetConnectedState(character);
    }

    public void RenderCustomHero(bool state)
    {
        if (state)
            SetConnectedStateCustomHero();
        else
            SetWaitingState();
    }

    public void SetWaitingState() => UpdateObjectsActive(State = States.Waiting);

    public void SetConnectedState(int characterId)
    {
        State = States.Connected;
        OnlinePlayerCharacterDisplay.Display(characterId);
        UpdateObjectsActive(State);
    }

    public void SetConnectedStateCustomHero()
    {
        State = States.Connected;
        OnlinePlayerCharacterDisplay.DisplayCustomHero();
        UpdateObjectsActive(State);
    }

    /// <summary>
    /// Draws the given state without storing it, so the setters assign State themselves.
    /// </summary>
    public void UpdateObjectsActive(States state)
    {
        ConnectedObject.SetActive(state == States.Connected);
        WaitingObject.SetActive(state == States.Waiting);
    }
}
