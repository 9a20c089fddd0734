namespace Quorvel.Backend.Service;

/// <summary>The database cannot be opened or migrated (for instance a file of a newer schema).</summary>
public sealed class BackendStoreException : Exception
{
    /// <summary>Creates the exception.</summary>
    public BackendStoreException(string message, Exception? inner = null) : base(message, inner) { }
}
