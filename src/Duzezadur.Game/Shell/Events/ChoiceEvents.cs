/*
 * Announces changes of the player's choices. The music, sound and haptic events carry no value, so
 * a listener has to read the new setting elsewhere.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Game.Shell;

public sealed record CharacterChangedEvent(PlayerCharacterData Character, PlayerCharacterData OldCharacter);

public sealed record LocationChangedEvent(Locations Location);

public sealed record PlayerNameChangedEvent(string? PlayerName);

public sealed record MusicStateChangedEvent;

public sealed record SfxStateChangedEvent;

public sealed record HapticFeedbackStatusChangedEvent;
