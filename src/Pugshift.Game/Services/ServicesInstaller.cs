using Pugshift.Engine.Core;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services;

/// <summary>
/// The services' part of start-up: the run-wide services every layer reads, made once per world
/// before the first scene (and before the profile, which sets them up with the player's settings).
/// They live as long as the world, across scene loads.
/// </summary>
public static class ServicesInstaller
{
    public static void BeforeFirstScene()
    {
        ServiceRegistry services = EngineRuntime.Current.Services;
        RoutineRunner routines = RoutineRunner.Create();
        services.Add(new InputChannels(routines));
        services.Add(new SceneLoader());
        services.Add(new SoundManager());
        var localisation = new LocalisationManager(Language.English);
        services.Add(localisation);
        services.Add(LocalisationFontOverrides.Load(localisation));
        services.Add(new LoadingPopup());
        PromptPopups.Register();
    }
}
