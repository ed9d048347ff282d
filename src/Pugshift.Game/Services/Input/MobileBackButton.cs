using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// Presses the channels listed in the "BackInputs" folder while the device back key (Escape) is
/// down. Made once at start-up, only when that folder lists a channel.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class MobileBackButton : Behaviour
{
    public const string BackInputsFolder = InputChannels.Folder + "/BackInputs";

    public readonly List<ScriptableInput> ScriptableInputs = [];

    private readonly List<RefCounter.Handle> _downHandles = [];

    /// <summary>Start-up: loads the back channels and makes the run-wide object; null (and nothing made) when there are none.</summary>
    public static MobileBackButton? AutoInitialize() => AutoInitialize(BackInputsFolder);

    public static MobileBackButton? AutoInitialize(string folder)
    {
        InputChannels inputs = EngineRuntime.Current.Get<InputChannels>();
        var channels = new List<ScriptableInput>();
        foreach (TextAsset file in Resources.LoadAll<TextAsset>(folder))
        {
            BackInputAsset? asset = null;
            try
            {
                asset = JsonUtility.FromJson<BackInputAsset>(file.text);
            }
            catch (ArgumentException e)
            {
                Log.Error($"Back input '{folder}/{file.name}' cannot be read: {e.Message}");
            }

            if (asset is { Channel.Length: > 0 })
            {
                channels.Add(inputs.Get(asset.Channel));
            }
        }

        if (channels.Count == 0)
        {
            return null;
        }

        var go = new GameObject(nameof(MobileBackButton));
        DontDestroyOnLoad(go);
        MobileBackButton button = go.AddComponent<MobileBackButton>();
        button.ScriptableInputs.AddRange(channels);
        return button;
    }

    protected override void Update()
    {
        if (Engine.Input.Input.backButtonDown)
        {
            // A key-up that never came must not leave an extra press behind.
            DisposeHandles();
            for (int i = 0; i < ScriptableInputs.Count; i++)
            {
                _downHandles.Add(ScriptableInputs[i].GetPressHandle());
            }
        }

        if (Engine.Input.Input.backButtonUp)
        {
            DisposeHandles();
        }
    }

    protected override void OnDisable() => DisposeHandles();

    private void DisposeHandles()
    {
        for (int i = 0; i < _downHandles.Count; i++)
        {
            _downHandles[i].Dispose();
        }

        _downHandles.Clear();
    }
}
