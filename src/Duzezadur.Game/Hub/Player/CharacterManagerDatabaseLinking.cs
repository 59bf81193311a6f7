/*
 * Passes the selected character id straight through to its save key and holds no copy of its own.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.CharacterManager;

namespace Duzezadur.Game.Hub;

public sealed class CharacterManagerDatabaseLinking : DatabaseLinking<CharacterManager>
{
    public int SelectedCharacterId { get => Read<int>(Keys._SelectedCharacterId); set => Write(Keys._SelectedCharacterId, value); }
}
