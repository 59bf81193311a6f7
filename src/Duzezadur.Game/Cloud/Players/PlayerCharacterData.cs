/*
 * Describes a look as a plain character id, or as the custom id with six part bytes, and packs
 * those bytes into one long for storage. Packing and unpacking must keep the same byte layout, or
 * stored heroes would change their look. AutoResolveCreate chooses between the two forms by the id
 * alone.
 */
using System.Buffers.Binary;

namespace Duzezadur.Game.Cloud;

/// <summary>A player's look: a character, or the custom hero with its six parts.</summary>
public sealed record PlayerCharacterData(long CharacterId = 0)
{
    /// <summary>
    /// Marks the custom hero, so no ordinary character may use this id.
    /// </summary>
    public const int CustomCharacterId = 1000;

    public PlayerCharacterData(byte part1, byte part2, byte part3, byte part4, byte part5, byte part6)
        : this(CustomCharacterId)
    {
        (Character_Part_1, Character_Part_2, Character_Part_3) = (part1, part2, part3);
        (Character_Part_4, Character_Part_5, Character_Part_6) = (part4, part5, part6);
    }

    public byte Character_Part_1 { get; init; }
    public byte Character_Part_2 { get; init; }
    public byte Character_Part_3 { get; init; }
    public byte Character_Part_4 { get; init; }
    public byte Character_Part_5 { get; init; }
    public byte Character_Part_6 { get; init; }

    public bool IsCustomCharacter => CharacterId == CustomCharacterId;

    /// <summary>
    /// The order here is the stored order. Each access builds a new array, so writing to it does
    /// not change the record.
    /// </summary>
    public byte[] Parts => [Character_Part_1, Character_Part_2, Character_Part_3, Character_Part_4, Character_Part_5, Character_Part_6];

    /// <summary>The parts as the upper six bytes of one number.</summary>
    public long GetCombinedCustomParts => BinaryPrimitives.ReadInt64LittleEndian([0, 0, .. Parts]);

    public static PlayerCharacterData CreateUsingCharacterID(long characterId) => new(characterId);

    public static PlayerCharacterData CreateUsingSeparateCustomParts(byte p1, byte p2, byte p3, byte p4, byte p5, byte p6) =>
        new(p1, p2, p3, p4, p5, p6);

    /// <summary>
    /// Reverses GetCombinedCustomParts: 65536 is 1 in the third byte, which gives part 1 the value
    /// 1 and the others 0. The lowest two bytes are ignored. A sixth part of 128 or more makes the
    /// number negative, and it still unpacks correctly.
    /// </summary>
    public static PlayerCharacterData CreateUsingCombinedCustomParts(long combined)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, combined);
        return new PlayerCharacterData(bytes[2], bytes[3], bytes[4], bytes[5], bytes[6], bytes[7]);
    }

    /// <summary>
    /// For an ordinary id the combined number is ignored and the parts stay zero.
    /// </summary>
    public static PlayerCharacterData AutoResolveCreate(long characterId, long combinedCustomParts) =>
        characterId == CustomCharacterId ? CreateUsingCombinedCustomParts(combinedCustomParts) : CreateUsingCharacterID(characterId);

    public override string ToString() => $"Id: {CharacterId}, Parts: {string.Join(',', Parts)}";
}
