namespace Duzezadur.Game.Shell;

/// <param name="NotifyUI">Screens should redraw.</param>
/// <param name="NotifyStats">Statistics should count it.</param>
public abstract record GameEventBase(bool NotifyUI, bool NotifyStats);
