/*
 * Runs the free hat offer as one background task, started in Start and cancelled in OnDestroy.
 * RunAsync waits for the configuration and the loading cover, then passes a row of checks, each of
 * which can end the task before anything is shown. OfferAsync then dresses a temporary pug,
 * renders it into the popup's picture, waits for the answer and changes the profile. Nothing
 * awaits the task, so RunLogged is where its exceptions are caught.
 */
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.World.Photographs;

namespace Pugshift.Game.Economy.Hats;

/// <summary>
/// Offers the hat the remote configuration names under "free_aspect" as a gift, once per run of
/// the app and never when the player has bought it: after the configuration has loaded and the
/// loading cover is gone, a popup shows the pug wearing it; Collect adds it to the owned hats and
/// puts it on.
/// </summary>
public sealed class ClaimAspectBehaviour : Behaviour
{
    public const string ModelName = "CollectAspectPug";

    private const int SettleMilliseconds = 1000;
    private const int LoadingPollMilliseconds = 100;
    private const int PhotoLingerMilliseconds = 500;

    /// <summary>
    /// The with expression makes a copy, so the shop's own settings keep their texture size.
    /// </summary>
    private static readonly ObjectRenderer.RenderSettings PhotoSettings = ShopPug.Settings with { TextureWidth = 512, TextureHeight = 512 };

    private readonly CancellationTokenSource _cancel = new();

    /// <summary>The hats looked up; the world's catalogue when not given.</summary>
    public PugAspectDatabase? AspectsDatabase { get; set; }

    public string CollectAspectPopupName { get; set; } = CollectAspectPopup.PopupName;

    public string RemoteConfigKey { get; set; } = "free_aspect";

    protected override void Start() => _ = RunLogged(_cancel.Token);

    protected override void OnDestroy()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private async Task RunLogged(CancellationToken cancellationToken)
    {
        try
        {
            await RunAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // The screen went before the offer was made or answered.
        }
        catch (Exception e)
        {
            Log.Exception(e, "Offering the free hat");
        }
    }

    private async Task RunAsync(CancellationToken cancellationToken)
    {
        await RemoteConfigProvider.WaitForLoadAsync(cancellationToken);
        await Awaitable.DelayRealtimeAsync(SettleMilliseconds, cancellationToken);
        LoadingPopup? loading = world.Find<LoadingPopup>();
        // A missing loading popup fails the pattern and skips the wait. Otherwise the cover is
        // checked about every 100 ms, so one that goes after 130 ms is noticed at roughly 200 ms.
        while (loading is { IsShowing: true })
        {
            await Awaitable.DelayRealtimeAsync(LoadingPollMilliseconds, cancellationToken);
        }

        if (world.Find<Engine.Platform.IRemoteConfigService>() is not { } config || !config.HasKey(RemoteConfigKey))
        {
            return;
        }

        string name = config.GetString(RemoteConfigKey, string.Empty);
        if (name.Length == 0)
        {
            return;
        }

        if (!(AspectsDatabase ?? HatCatalogue.Shared).Find(name, out ScriptablePugAspect? aspect))
        {
            Log.Error("Could not find aspect " + name);
            return;
        }

        // The session belongs to the world's services, not to this behaviour, so a later instance
        // in the same world finds the same flag.
        ClaimAspectSession session = world.Services.GetOrAdd(static () => new ClaimAspectSession());
        if (world.Find<ProfileSaveSystem>() is not { } save || save.ActiveProfile.AspectIsOwned(aspect!, skipFreeCheck: true) || session.AlreadyDisplayed)
        {
            return;
        }

        // Set before the popup is awaited, so another instance that arrives while the offer is
        // open, or after it was cancelled, stops at the check above.
        session.AlreadyDisplayed = true;
        await OfferAsync(aspect!, save, cancellationToken);
    }

    private async Task OfferAsync(ScriptablePugAspect aspect, ProfileSaveSystem save, CancellationToken cancellationToken)
    {
        UIPopup popup = UIPopupManager.GetPopup(CollectAspectPopupName)
            ?? throw new InvalidOperationException($"The popup '{CollectAspectPopupName}' is not registered.");
        SimplePopupBox box = popup.GetComponent<SimplePopupBox>()!;
        box.SetTitle(aspect.Name);
        box.SetMessage(aspect.Description);

        GameObject pug = PugPreviewTemplate.Create(ModelName);
        // With followsProfile false the pug ignores the profile's selected hat, which would
        // otherwise replace the offered one when its Start runs.
        EquipableHat.Dress(pug.GetComponent<SkeletonRenderer>()!, followsProfile: false).LoadHat(aspect);
        ObjectRenderer photo = ObjectRenderer.StartRendering(pug, PhotoSettings);
        // The popup has not been shown yet, so the search includes inactive objects.
        if (popup.GetComponentInChildren<CollectAspectPopup>(includeInactive: true) is { Photo: { } image })
        {
            image.texture = photo.Texture;
        }

        try
        {
            popup.Show();
            await box.PromptAsync([(SimplePopupBox.ButtonType.Collect, true)], cancellationToken);
            popup.Hide();
            PlayerProfile profile = save.ActiveProfile;
            // Ownership is checked again because the profile may have changed while the popup was
            // open. The hat is put on either way.
            if (!profile.AspectIsOwned(aspect, skipFreeCheck: true))
            {
                profile.AddOwnedAspect(aspect);
            }

            profile.SetActiveAspect(aspect);
            save.MarkDirty();
            // The pug stays rendered for 500 ms after the popup is told to hide. The profile is
            // already updated, so a cancellation here only brings the cleanup forward.
            await Awaitable.DelayRealtimeAsync(PhotoLingerMilliseconds, cancellationToken);
        }
        finally
        {
            // Runs on every way out, so a prompt that throws leaves the profile unchanged but
            // still stops the rendering and removes the pug.
            photo.StopRendering();
            pug.SetActive(false);
            Destroy(pug);
        }
    }
}
