namespace Duzezadur.Game.Hub.UI;

/// <summary>The tabs of the bottom bar. <see cref="Leagues"/> opens the clans; the leagues are under <see cref="Trophy"/>.</summary>
public enum NavigationElements { None = -1, Shop, Character, Island, Leagues, Trophy }

/// <summary>A view that a tab of the bottom bar opens. The bar finds the pages in its scene.</summary>
public interface IHubPage
{
    NavigationElements Tab { get; }

    void Open();

    /// <param name="hideBackground">False while another page with the menu background follows.</param>
    void Close(bool hideBackground);
}
