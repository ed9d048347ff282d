/*
 * Plays the lab-1 level with a hat set in the profile and checks what the pug wears. The profile
 * and the hat catalogue are added as services before StartPlaying, and the player's EquipableHat
 * shows the result. One test drives the level with its solution script and compares the hat with
 * the head bone frame by frame; the other sets a hat the catalogue lacks and expects no sprites.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Hats;

public sealed class HatInPlayTests
{
    [Fact]
    public void ThePlayPugWearsTheWornHatOnItsHeadInEveryFrameOfARunAndAJump()
    {
        using var run = new LevelRun();
        PlayerProfile profile = new("PlayerData");
        run.Runner.Runtime.Services.Add(new ProfileSaveSystem(profile));
        run.Runner.Runtime.Services.Add(HatShopTests.Fixture());
        profile.AddOwnedAspect(HatShopTests.Fixture().Configurations[2].Aspects[0]);
        profile.SetActiveAspect(HatShopTests.Fixture().Configurations[2].Aspects[0]);
        InputBindings bindings = InputBindings.CreateDefaults();
        BindingsInputBridge.Create(bindings);
        ScriptedInput script = ScriptedInput.Load(ContentRoot.ResolveFile("levels/Lab1.solution.json")!, bindings);
        // Gives the script the player's x position, or null while there is no player. The pattern
        // rules out a null reference, and the second p asks the engine object itself through its
        // conversion to bool.
        script.PlayerX = () => EngineRuntime.Current.Find<GameManager>()?.Player is { } p && p ? p.transform.position.X : null;
        // The script is applied both in the input phase and before fixed steps. Both hooks are in
        // place before play starts, so it misses none of the level's opening.
        run.Runner.Backend.InputPhase += script.Apply;
        run.Runner.Host.FixedStepStarting += script.ApplyBeforeStep;
        run.StartPlaying("lab-1");

        // The pug may still be inactive at this point, so inactive children are searched too; the
        // wait below lasts until it shows.
        EquipableHat hat = run.Player.GetComponentInChildren<EquipableHat>(includeInactive: true)!;
        SkeletonRenderer pug = hat.GetComponent<SkeletonRenderer>()!;
        Assert.True(run.Runner.RunUntil(() => pug.gameObject.activeInHierarchy, 600), "the pug never showed");
        Assert.Equal("bowler", hat.HatRenderer!.sprite!.texture.name);
        Assert.Equal("bowler-necklace", hat.NecklaceRenderer!.sprite!.texture.name);
        Assert.True(hat.HatRenderer.sortingOrder > pug.sortingOrder);

        int head = pug.animation!.Data.FindBone(EquipableHat.HeadBone);
        var clips = new HashSet<string>();
        // Starting from the opposite extremes lets the first sampled frame set both values.
        float lowest = float.MaxValue, highest = float.MinValue;
        bool jumped = false;
        run.Player.GetComponent<MovementController>()!.Jumped += () => jumped = true;
        // Stops once the pug has jumped and has been seen both running and falling. After 600
        // frames the loop gives up, and the asserts below report what was missing.
        for (int frame = 0; frame < 600 && !(jumped && clips.Contains("Pug_Running") && clips.Contains("Pug_Falling")); frame++)
        {
            run.Runner.RunFrames(1);
            // Frames with the pug hidden are not sampled, but they count towards the 600.
            if (!pug.gameObject.activeInHierarchy)
            {
                continue;
            }

            clips.Add(pug.animation.clipName!);
            // The expected place is worked out in two steps: the head bone's matrix takes the
            // offset into the pug's space, and the pug's transform takes that into the world. Only
            // x and y are compared, to within 0.001 units.
            Vector2 onBone = Vector2.Transform(EquipableHat.HatOnHead, pug.animation.Skeleton.BoneMatrix(head));
            Vector3 expected = pug.transform.TransformPoint(new Vector3(onBone, 0f));
            Vector3 shown = hat.HatRenderer.transform.position;
            Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(shown.X, shown.Y)) < 1e-3f, $"frame {frame} in {pug.animation.clipName}: the hat at {shown}, the head's top at {expected}");
            lowest = MathF.Min(lowest, shown.Y);
            highest = MathF.Max(highest, shown.Y);
        }

        Assert.True(jumped, "the pug never jumped");
        // The expected set comes first and other clips may appear beside it. Pug_Jump is not part
        // of the loop's exit test, so it must have been seen on the way.
        Assert.Superset(new HashSet<string> { "Pug_Running", "Pug_Jump", "Pug_Falling" }, clips);
        // Guards against a hat and a head that agree only because neither moves.
        Assert.True(highest - lowest > 0.5f, $"the hat rose only {highest - lowest} units through the jump");
    }

    [Fact]
    public void AWornHatNoLongerInTheCatalogueLeavesThePugBareheaded()
    {
        using var run = new LevelRun();
        PlayerProfile profile = new("PlayerData");
        run.Runner.Runtime.Services.Add(new ProfileSaveSystem(profile));
        run.Runner.Runtime.Services.Add(HatShopTests.Fixture());
        // The profile accepts an aspect that is not in the catalogue, so the mismatch comes to
        // light only when the pug is dressed.
        profile.SetActiveAspect(new ScriptablePugAspect { Name = "HAT_RETIRED" });
        run.StartPlaying("lab-1");

        EquipableHat hat = run.Player.GetComponentInChildren<EquipableHat>(includeInactive: true)!;
        Assert.True(run.Runner.RunUntil(() => hat.gameObject.activeInHierarchy, 600), "the pug never showed");
        // The renderers remain and only their sprites are null.
        Assert.Null(hat.HatRenderer!.sprite);
        Assert.Null(hat.NecklaceRenderer!.sprite);
    }
}
