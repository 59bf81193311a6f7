namespace Duzezadur.Game.Zombie.Progression;

public sealed class MasterDuelChampion(int characterId, bool isDefeated = false)
{
    public int CharacterId => characterId;
    public bool IsDefeated { get; set; } = isDefeated;
}

/// <summary>A champion as a challenger who drives up with a bet.</summary>
public readonly record struct MasterDuelOpponent(string Nickname, int CharacterId, int Cups, int BaseBet, int VehicleId);
