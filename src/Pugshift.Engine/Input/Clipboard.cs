using Pugshift.Engine.Core;

namespace Pugshift.Engine.Input;

/// <summary>
/// The system clipboard's text, as a world service. A window backend puts the desktop's own in
/// with <see cref="Use"/>; until then (headless, tests) it is a clipboard of this world only.
/// </summary>
public sealed class Clipboard
{
    private Func<string> _read;
    private Action<string> _write;
    private string _own = string.Empty;

    private Clipboard()
    {
        _read = () => _own;
        _write = text => _own = text;
    }

    public static Clipboard Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(static () => new Clipboard());
    }

    public string Text
    {
        get => _read() ?? string.Empty;
        set => _write(value ?? string.Empty);
    }

    /// <summary>Reads and writes the platform's clipboard from now on.</summary>
    public void Use(Func<string> read, Action<string> write)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        _read = read;
        _write = write;
    }
}
