using System.Text;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Input;

/// <summary>
/// The game's named input channels and the keys and gamepad buttons that press them, read from
/// the bindings file in the data directory so a player can rebind without code.
/// </summary>
public sealed class InputBindings
{
    public const string FileName = "bindings.json";

    private readonly Dictionary<string, InputChannelBinding> _channels = new(StringComparer.OrdinalIgnoreCase);

    public InputBindings(IEnumerable<InputChannelBinding> channels)
    {
        foreach (InputChannelBinding channel in channels)
        {
            _channels[channel.Name] = channel;
        }
    }

    public IReadOnlyCollection<InputChannelBinding> Channels => _channels.Values;

    /// <summary>What the load repaired in the file (shown on the controls screen); empty for a sound file.</summary>
    public IReadOnlyList<BindingFix> Fixes { get; private set; } = [];

    /// <summary>Raised after a rebind or a reset, so texts naming keys follow.</summary>
    public event Action? Changed;

    /// <summary>The bindings a new player gets.</summary>
    public static InputBindings CreateDefaults() => new(
    [
        new InputChannelBinding("jump", [KeyCode.Space, KeyCode.UpArrow, KeyCode.W], [GamepadButton.A]),
        new InputChannelBinding("switch", [KeyCode.LeftShift, KeyCode.DownArrow, KeyCode.S], [GamepadButton.X]),
        new InputChannelBinding("back", [KeyCode.Escape], [GamepadButton.Start, GamepadButton.B]),
        new InputChannelBinding("continue", [KeyCode.Return], [GamepadButton.A]),
        new InputChannelBinding("skip", [KeyCode.Space, KeyCode.Return], [GamepadButton.A]),
        new InputChannelBinding("complete", [], []),
    ]);

    /// <summary>
    /// Reads <see cref="FileName"/> from the data directory. A missing file is written with the
    /// defaults; a broken one is kept aside as ".bad" and replaced by the defaults; channels the
    /// file leaves out keep their defaults. Never throws for a bad file: the game must start.
    /// A data folder that takes no writes gets no file.
    /// </summary>
    public static InputBindings Load() => Load(DataDirectory.Path, DataDirectory.IsWritable);

    public static InputBindings Load(string dataDirectory, bool writable = true)
    {
        string path = Path.Combine(dataDirectory, FileName);
        InputBindings defaults = CreateDefaults();
        string json;
        try
        {
            byte[]? bytes = StoredFile.ReadAllBytes(path);
            if (bytes is null)
            {
                if (writable)
                {
                    TryWrite(path, defaults);
                }

                return defaults;
            }

            json = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the bindings file {path} ({e.Message}); using the default bindings.");
            return defaults;
        }

        var problems = new List<string>();
        List<InputChannelBinding> fromFile;
        try
        {
            fromFile = BindingsFile.Parse(json, problems);
        }
        catch (FormatException e)
        {
            if (writable)
            {
                SetBrokenFileAside(path, e.Message, defaults);
            }
            else
            {
                Log.Warning($"Bindings file {path} is broken ({e.Message}); using the default bindings and leaving the file as it is.");
            }

            return defaults;
        }

        if (problems.Count > 0)
        {
            Log.Warning($"Bindings file {path}: ignored {string.Join("; ", problems)}.");
        }

        var loaded = new InputBindings(defaults.Channels.Concat(fromFile));
        var fixes = new List<BindingFix>();
        BindingEditor.Repair(loaded._channels, defaults, InputDevice.Keyboard, fixes);
        BindingEditor.Repair(loaded._channels, defaults, InputDevice.Gamepad, fixes);
        if (fixes.Count > 0)
        {
            // The file stays as the player wrote it until the next change on the controls screen.
            Log.Warning($"Bindings file {path}: {string.Join("; ", fixes.Select(f => f.Describe()))}.");
            loaded.Fixes = fixes;
        }

        return loaded;
    }

    /// <summary>
    /// Binds <paramref name="key"/> alone to a rebindable channel; a channel read at the same time
    /// that had it gives it up (and takes this channel's old key if it had no other). Returns those moves.
    /// </summary>
    public IReadOnlyList<BindingFix> Rebind(string channel, KeyCode key)
    {
        CheckRebindable(channel);
        if (key == KeyCode.None || BindingRules.ReservedKeys.Contains(key))
        {
            throw new ArgumentException($"{key} cannot be bound to a channel.", nameof(key));
        }

        return Changing(BindingEditor.Rebind(_channels, Get(channel).Name, InputDevice.Keyboard, (int)key));
    }

    /// <summary>As <see cref="Rebind(string, KeyCode)"/>, for a gamepad button.</summary>
    public IReadOnlyList<BindingFix> Rebind(string channel, GamepadButton button)
    {
        CheckRebindable(channel);
        return Changing(BindingEditor.Rebind(_channels, Get(channel).Name, InputDevice.Gamepad, (int)button));
    }

    /// <summary>Every channel back to the bindings a new player gets.</summary>
    public void ResetToDefaults()
    {
        foreach (InputChannelBinding channel in CreateDefaults().Channels)
        {
            _channels[channel.Name] = channel;
        }

        Fixes = [];
        Changed?.Invoke();
    }

    /// <summary>Writes every channel to <see cref="FileName"/> in the data directory at once (atomically); false, with a warning, when it cannot.</summary>
    public bool Save(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            AtomicFile.WriteAllText(path, BindingsFile.Write(Channels));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the bindings file {path} ({e.Message}); the change holds until the game closes.");
            return false;
        }
    }

    public bool Contains(string channel) => _channels.ContainsKey(channel);

    public InputChannelBinding Get(string channel) =>
        _channels.TryGetValue(channel, out InputChannelBinding? binding)
            ? binding
            : throw new KeyNotFoundException($"No input channel named '{channel}'.");

    /// <summary>The channel's state in the current runtime's input this frame.</summary>
    public ChannelState Read(string channel)
    {
        InputChannelBinding binding = Get(channel);
        return InputState.Current.ReadChannel(binding.Keys, binding.Buttons);
    }

    public bool IsPressed(string channel) => Read(channel).IsPressed;

    public bool WasPressedThisFrame(string channel) => Read(channel).JustPressed;

    public bool WasReleasedThisFrame(string channel) => Read(channel).JustReleased;

    private void CheckRebindable(string channel)
    {
        if (!BindingRules.Rebindable.Contains(channel, StringComparer.OrdinalIgnoreCase) || !Contains(channel))
        {
            throw new ArgumentException($"'{channel}' is not a channel a player rebinds.", nameof(channel));
        }
    }

    private IReadOnlyList<BindingFix> Changing(IReadOnlyList<BindingFix> moves)
    {
        Fixes = [];
        Changed?.Invoke();
        return moves;
    }

    private static void SetBrokenFileAside(string path, string reason, InputBindings defaults)
    {
        string bad = path + ".bad";
        try
        {
            File.Move(path, bad, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy aside, writing the defaults would lose the player's file.
            Log.Warning($"Bindings file {path} is broken ({reason}) and could not be kept aside ({e.Message}); using the default bindings and leaving the file as it is.");
            return;
        }

        Log.Warning($"Bindings file {path} is broken ({reason}); kept it as {bad} and wrote the default bindings.");
        TryWrite(path, defaults);
    }

    private static void TryWrite(string path, InputBindings bindings)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, BindingsFile.Write(bindings.Channels));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the bindings file {path} ({e.Message}); using the default bindings.");
        }
    }
}
