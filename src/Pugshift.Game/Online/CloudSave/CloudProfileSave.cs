using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Online.SignIn;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Online.CloudSave;

/// <summary>
/// Mirrors the profile to the saved-game snapshot "GameSave.json" while the player is signed in:
/// once per sign-in the cloud copy is loaded and merged into the profile (<see cref="ProfileMerge"/>),
/// and every finished save whose text changed is uploaded. A snapshot that is no profile of this
/// game (damaged, empty, another game's) never touches the profile: it is kept aside in the data
/// folder and logged, and the next save replaces it. A save refused because another device saved
/// since loads that copy, merges it and saves again.
/// </summary>
public sealed class CloudProfileSave
{
    public const string SaveName = "GameSave.json";
    public const string LoadingCloudSaveKey = "LOADING_CLOUD_SAVE";

    private static readonly HashSet<string> ProfileMembers = typeof(PlayerProfileData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);

    private readonly EngineRuntime _world;
    private readonly ProfileSaveSystem _save;
    private readonly SignInSession _session;
    private ISavedGamesService? _watched;
    private string _lastJson = string.Empty;
    private bool _doLoad = true;
    private string? _storedBeforeSignIn;

    private CloudProfileSave(EngineRuntime world, ProfileSaveSystem save)
    {
        _world = world;
        _save = save;
        _session = SignInSession.Of(world);
    }

    public bool Loading { get; private set; }

    public bool Saving { get; private set; }

    /// <summary>
    /// The run's cloud save over the world's profile; made before the first frame so no answer of
    /// an upload that waited from the last run is missed, checking the sign-in from <see cref="Start"/>.
    /// </summary>
    public static CloudProfileSave Create(EngineRuntime world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var cloud = new CloudProfileSave(world, world.Get<ProfileSaveSystem>());
        world.Services.Add(cloud);
        cloud._save.ActiveProfileSaved += cloud.ActiveProfileSaved;
        cloud._session.PlayerUpdated += cloud.CheckUpdate;
        cloud.WatchStores();
        return cloud;
    }

    /// <summary>After the first scene has loaded: the first signed-in check.</summary>
    public void Start() => CheckUpdate();

    public async Task WaitIfLoadingAsync(CancellationToken cancellationToken)
    {
        while (Loading)
        {
            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    public async Task WaitIfSavingAsync(CancellationToken cancellationToken)
    {
        while (Saving)
        {
            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    /// <summary>Loads the cloud copy and merges it into the profile; the merged profile is saved (and so uploaded) next.</summary>
    public async Task LoadCloudSaveAsync()
    {
        await Awaitable.NextFrameAsync();
        using RefCounter.Handle overlay = _world.Get<LoadingPopup>().ShowBox(LoadingCloudSaveKey, instantShow: false);
        Loading = true;
        try
        {
            Log.Info("Fetching snapshots.");
            (PlatformResult result, byte[] bytes) = await LoadAsync();
            if (result.HasError)
            {
                Log.Error("Failed to load saved game data: " + result.Error);
                return;
            }

            if (bytes.Length == 0)
            {
                Log.Info($"No {SaveName} in the cloud yet; this profile goes up with the next save.");
                Resend();
                return;
            }

            Log.Info("Loading snapshot " + SaveName);
            Apply(bytes);
        }
        catch (Exception e)
        {
            Log.Exception(e, "loading the cloud save");
        }
        finally
        {
            Loading = false;
        }
    }

    private ISavedGamesService Saves => _world.Get<ISavedGamesService>();

    private void CheckUpdate()
    {
        WatchStores();
        if (!_session.IsSignedIn)
        {
            _doLoad = true;
            return;
        }

        if (!_doLoad)
        {
            return;
        }

        _doLoad = false;
        if (_storedBeforeSignIn is { } stored)
        {
            AgreedCopy known = AgreedCopy.For(_session.AccountKey);
            if (known.Handed == stored)
            {
                known.Agree(stored);
            }

            _storedBeforeSignIn = null;
        }

        _ = LoadWhenNotSavingAsync();
    }

    private async Task LoadWhenNotSavingAsync()
    {
        await WaitIfSavingAsync(CancellationToken.None);
        Log.Info("Loading save from cloud.");
        await LoadCloudSaveAsync();
    }

    private void Apply(byte[] bytes)
    {
        string account = _session.AccountKey;
        if (Unusable(bytes) is { } why)
        {
            string aside = KeepAside(bytes);
            Log.Error($"The cloud copy {SaveName} is not a profile of this game ({why}); it is kept as '{aside}' and the profile stays as it is. The next save replaces it.");
            Resend();
            return;
        }

        ProfileFileRead read = ProfileFile.ReadBytes(bytes);
        if (read.State == ProfileFileState.PartlyDamaged)
        {
            Log.Warning($"The cloud copy {SaveName} is partly damaged ({read.Summary}); what loaded is merged and a copy is kept as '{KeepAside(bytes)}'.");
        }

        string cloudText = Encoding.UTF8.GetString(bytes);
        AgreedCopy known = AgreedCopy.For(account);
        PlayerProfileData? origin = known.BaseFor(cloudText) is { } agreed ? ProfileFile.ReadBytes(Encoding.UTF8.GetBytes(agreed)).Data : null;
        PlayerProfile profile = _save.ActiveProfile;
        PlayerProfileData merged = ProfileMerge.Merge(profile.GetPlayerProfileData(), read.Data!, origin);
        ProfileSaveSystem.Override(profile, JsonUtility.ToJson(merged));
        known.Agree(cloudText);
        Log.Info("Save loaded from cloud!");

        // The merged profile is written and, when it differs from the cloud's, uploaded.
        _lastJson = cloudText;
        _save.MarkDirty();
    }

    private async void ActiveProfileSaved(string json)
    {
        if (json == _lastJson || !_session.IsSignedIn)
        {
            return;
        }

        Saving = true;
        _lastJson = json;
        AgreedCopy.For(_session.AccountKey).Hand(json);
        try
        {
            PlatformResult? answer = null;
            Saves.Save(SaveName, Encoding.UTF8.GetBytes(json), result => answer = result);
            while (answer is null)
            {
                await Awaitable.NextFrameAsync();
            }

            PlatformResult result = answer.Value;
            if (result.IsSuccess)
            {
                Log.Info("Saved game to cloud.");
            }
            else if (result.IsQueued)
            {
                Log.Info("The cloud save waits to go up: " + result.Error);
            }
            else if (result.IsConflict)
            {
                Log.Warning("Another device saved to the cloud since; its copy is merged and saved again.");
                _lastJson = string.Empty;
                _ = LoadCloudSaveAsync();
            }
            else
            {
                Log.Error("Failed to save game to cloud. " + result.Error);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "saving the game to the cloud");
        }
        finally
        {
            Saving = false;
        }
    }

    private async Task<(PlatformResult Result, byte[] Bytes)> LoadAsync()
    {
        (PlatformResult, byte[])? answer = null;
        Saves.Load(SaveName, (result, bytes) => answer = (result, bytes));
        while (answer is null)
        {
            await Awaitable.NextFrameAsync();
        }

        return answer.Value;
    }

    /// <summary>The profile goes up with the next save even when its text did not change.</summary>
    private void Resend()
    {
        _lastJson = string.Empty;
        _save.MarkDirty();
    }

    /// <summary>Why the bytes are no profile of this game, or null when they are one.</summary>
    private static string? Unusable(byte[] bytes)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }

            return document.RootElement.EnumerateObject().Any(p => ProfileMembers.Contains(p.Name)) ? null : "no member of a profile";
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }
    }

    private static string KeepAside(byte[] bytes)
    {
        string path = Path.Combine(DataDirectory.Path, $"{SaveName}.cloud.{DateTime.UtcNow.ToString("yyyyMMdd-HHmmssfff", CultureInfo.InvariantCulture)}.bad");
        try
        {
            if (DataDirectory.IsWritable)
            {
                AtomicFile.WriteAllBytes(path, bytes);
                return path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged cloud copy could not be kept aside ({e.Message}).");
        }

        return "(not kept: the data folder takes no writes)";
    }

    /// <summary>What reached the service from this device is what both now agree on.</summary>
    private void WatchStores()
    {
        ISavedGamesService saves = Saves;
        if (ReferenceEquals(saves, _watched))
        {
            return;
        }

        if (_watched is not null)
        {
            _watched.Stored -= OnStored;
        }

        _watched = saves;
        saves.Stored += OnStored;
    }

    private void OnStored(string slot, byte[] bytes)
    {
        if (slot != SaveName)
        {
            return;
        }

        // An upload that waited from the last run goes up with the kept token, maybe before the
        // sign-in is confirmed: it is this device's handed copy, so it becomes the agreed one.
        string text = Encoding.UTF8.GetString(bytes);
        string account = _session.AccountKey;
        if (account.Length == 0)
        {
            _storedBeforeSignIn = text;
            return;
        }

        AgreedCopy.For(account).Agree(text);
    }
}
