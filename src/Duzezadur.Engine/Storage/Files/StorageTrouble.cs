namespace Duzezadur.Engine.Storage;

/// <summary>Why changes to the data folder are not being stored.</summary>
public enum StorageTrouble
{
    None,

    /// <summary>The folder or its disk may be read but not written.</summary>
    ReadOnly,

    /// <summary>There is no room left on the disk.</summary>
    DiskFull,

    /// <summary>The disk refused for another reason.</summary>
    Failed,
}
