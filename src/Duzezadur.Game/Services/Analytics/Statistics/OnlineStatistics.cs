/*
 * Names the events of online play and clans. Each method sends one fixed name without parameters,
 * so the steps of joining a match or a clan can be followed by which events arrive.
 */
namespace Duzezadur.Game.Services;

public sealed class OnlineStats(Analytics analytics)
{
    public void OnlineButtonClicked() => analytics.LogParameterLess("ONLINE_CLICKED");

    public void OnlineSearch() => analytics.LogParameterLess("ONLINE_SEARCH");

    public void OnlineConnected() => analytics.LogParameterLess("ONLINE_CONNECTED");

    public void OnlineStarted() => analytics.LogParameterLess("ONLINE_STARTED");
}

public sealed class ClanStats(Analytics analytics)
{
    public void ClanButtonClicked() => analytics.LogParameterLess("CLAN_CLICKED");

    /// <summary>
    /// Marks the start of creating a clan; CLAN_CREATED is a separate call, so an abandoned attempt
    /// leaves only this event.
    /// </summary>
    public void ClanCreateBegin() => analytics.LogParameterLess("CLAN_CREATE_BEGIN");

    public void ClanCreated() => analytics.LogParameterLess("CLAN_CREATED");

    public void ClanJoinBegin() => analytics.LogParameterLess("CLAN_JOIN_BEGIN");

    public void ClanSearch() => analytics.LogParameterLess("CLAN_SEARCH");

    public void ClanJoinRequest() => analytics.LogParameterLess("CLAN_JOIN_REQUEST");
}
