namespace Duzezadur.Game.Persistence;

/// <summary>One named saved value. It is decoded anew at each read, so changing what was read has no effect until it is set.</summary>
public sealed class PlayerDataValue<T>
{
    private readonly Func<T> defaultValueFunc;
    private readonly T? defaultValue;
    private readonly Action<T>? onSet;

    public PlayerDataValue(string key, T defaultValue, Action<T>? onSet = null)
        : this(key, () => defaultValue, onSet) => this.defaultValue = defaultValue;

    public PlayerDataValue(string key, Func<T> defaultValueFunc, Action<T>? onSet = null) =>
        (Key, this.defaultValueFunc, this.onSet) = (key, defaultValueFunc, onSet);

    public string Key { get; }

    public T Get() => PlayerDataHelper.GetAny(Key, defaultValueFunc());

    /// <summary>Stores the value at once; null removes it.</summary>
    public void Set(T value)
    {
        PlayerDataHelper.SetAny(Key, value);
        onSet?.Invoke(value);
    }

    /// <summary>With a default function, sets the type's empty value, which removes a string, list or record.</summary>
    public void ResetToDefault() => Set(defaultValue!);
}
