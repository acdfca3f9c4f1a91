namespace Sanguo.Desktop.Hosting;

/// <summary>The game could not start; the message says why, for the console.</summary>
public sealed class StartupFailedException : Exception
{
    /// <summary>Creates the exception with its message.</summary>
    public StartupFailedException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception.</summary>
    public StartupFailedException()
    {
    }

    /// <summary>Creates the exception with its message and cause.</summary>
    public StartupFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
