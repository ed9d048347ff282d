namespace Pugshift.Server.Tests.Backends;

/// <summary>A database the service can run on. Each test asks for a fresh, empty one and hands the
/// service its settings as configuration keys.</summary>
public abstract class Backend : IAsyncLifetime
{
    public abstract string Name { get; }

    /// <summary>Why this backend cannot run here, or null when it can.</summary>
    public virtual string? Unavailable => null;

    /// <summary>Settings of a new, empty database (configuration key, value).</summary>
    public abstract Task<IReadOnlyDictionary<string, string>> NewDatabaseAsync();

    public virtual Task InitializeAsync() => Task.CompletedTask;

    public virtual Task DisposeAsync() => Task.CompletedTask;
}
