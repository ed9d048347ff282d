/*
 * Checks that the run-wide services do not exist before start-up, all exist after it, and are
 * still the same ones after another scene has loaded. One helper lists them in a fixed order, and
 * the test compares its results taken at three moments.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Startup;

public class RunWideServicesTests
{
    [Fact]
    public void AFreshWorldHasNoneUntilStartUpAndASceneLoadKeepsEveryOne()
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        Assert.All(Services(run.Runtime), Assert.Null);

        // Follows the start-up order: services, then profile, then the step after the first scene.
        // The list is taken after all three because it spans what they create together.
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
        ProfileInstaller.AfterFirstScene();
        object?[] started = Services(run.Runtime);
        Assert.All(started, Assert.NotNull);

        // The scene is registered with an empty builder, so whatever is found afterwards was
        // carried over and not created by it.
        SceneManager.Register("Other", 0, _ => { });
        SceneManager.LoadScene("Other");
        run.RunFrames(2);

        Assert.Equal(started, Services(run.Runtime));
    }

    /// <summary>
    /// Find gives null for a missing service, which the first check needs. A new run-wide service
    /// has to be added here to be covered.
    /// </summary>
    private static object?[] Services(EngineRuntime world) =>
    [
        world.Find<RoutineRunner>(),
        world.Find<InputChannels>(),
        world.Find<SceneLoader>(),
        world.Find<SoundManager>(),
        world.Find<LocalisationManager>(),
        world.Find<ProfileSaveSystem>(),
        world.Find<LevelResults>(),
    ];
}
