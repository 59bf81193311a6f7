namespace Duzezadur.Game.Cloud;

/// <summary>The database could not be reached or refused an operation.</summary>
public class DocumentStoreException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>A path that cannot name a document, as when its id is blank or holds a slash.</summary>
public sealed class InvalidPathException(string path) : DocumentStoreException($"'{path}' is not the path of a document");
