/*
 * Exercises the Animator with a controller parsed from JSON: triggers, exit times, speeds,
 * blending and conditions. Build makes a portal object with a flag child and gives the portal's
 * Animator the Portal controller. Each playing test then sets parameters, lets a HeadlessRunner
 * advance whole frames and reads the state name and the transforms the clips wrote. The last test
 * needs no objects, as it only parses broken controllers and reads the exception.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A portal that spins while idle and shrinks away when closed, and a flag that drops in on "Fail".</summary>
    private const string Portal = """
        {
          "parameters": { "IdlePortal": "trigger", "ClosePortal": "trigger", "Fail": "trigger",
                          "Blend": { "type": "float", "default": 0 }, "current_anim": "int", "open": { "type": "bool", "default": true } },
          "clips": {
            "Spin": { "duration": 1, "loop": true, "curves": [ { "property": "rotation", "keys": [[0, 0], [1, -360]] } ] },
            "Shrink": { "duration": 0.5, "curves": [ { "property": "scale.x", "keys": [[0, 1], [0.5, 0]] },
                                                      { "property": "scale.y", "keys": [[0, 1], [0.5, 0]] } ] },
            "Drop": { "duration": 0.5, "curves": [ { "path": "flag", "property": "position.y", "keys": [[0, 2], [0.5, 0]] },
                                                    { "path": "flag", "property": "color.a", "keys": [[0, 0], [0.25, 1]] } ] },
            "Wave": { "duration": 1, "loop": true, "curves": [ { "path": "flag", "property": "rotation", "keys": [[0, -5], [0.5, 5], [1, -5]] } ] },
            "Normal": { "curves": [ { "property": "scale.x", "keys": [[0, 1]] } ] },
            "Selected": { "curves": [ { "property": "scale.x", "keys": [[0, 1.2]] } ] }
          },
          "states": [
            { "name": "IdlePortal", "clip": "Spin" },
            { "name": "ClosePortal", "clip": "Shrink" },
            { "name": "Fail", "clip": "Drop", "speed": 2 },
            { "name": "FailWave", "clip": "Wave" },
            { "name": "Button", "blend": { "parameter": "Blend", "clips": [[1, "Selected"], [0, "Normal"]] } },
            { "name": "Closed", "clip": "Normal" }
          ],
          "transitions": [
            { "from": "Any", "to": "IdlePortal", "conditions": [ { "parameter": "IdlePortal" } ] },
            { "from": "Any", "to": "Fail", "conditions": [ { "parameter": "Fail" } ] },
            { "from": "IdlePortal", "to": "ClosePortal", "conditions": [ { "parameter": "ClosePortal" } ] },
            { "from": "Fail", "to": "FailWave", "exitTime": 1 },
            { "from": "IdlePortal", "to": "Closed", "conditions": [ { "parameter": "current_anim", "mode": "equals", "value": 3 },
                                                                 { "parameter": "open", "mode": "ifNot" } ] }
          ]
        }
        """;

    [Fact]
    public void TriggersMoveBetweenStatesTheFrameTheyAreSetAndAreUsedUp()
    {
        using var run = new HeadlessRunner();
        (Animator animator, GameObject portal, _) = Build();
        run.RunFrames(15);
        // No trigger was set: the first state in the list is where the animator starts.
        Assert.Equal("IdlePortal", animator.currentStateName);
        // 15 frames are a quarter of the one-second spin to -360, so the angle is -90. ToEuler
        // reports it as 270, hence the subtraction.
        Assert.Equal(-90f, QuaternionMath.ToEuler(portal.transform.localRotation).Z - 360f, 0);

        animator.SetTrigger("ClosePortal");
        run.RunFrames(1);
        Assert.Equal("ClosePortal", animator.currentStateName);
        run.RunSeconds(0.6);
        // The 0.5 s clip is over after 0.6 s and holds its last keys. Its curves drive only x and
        // y, so z keeps its 1.
        Assert.Equal(Vector3.Zero with { Z = 1f }, portal.transform.localScale);

        // Used up: back in idle, the old ClosePortal does not fire again by itself.
        animator.SetTrigger("IdlePortal");
        // The first frame takes the IdlePortal trigger. The second would go on to ClosePortal if
        // that earlier trigger were still set.
        run.RunFrames(2);
        Assert.Equal("IdlePortal", animator.currentStateName);

        // A trigger no transition from here uses waits until one does.
        animator.SetTrigger("ClosePortal");
        // Both triggers have a transition from the current state. The one from Any is taken first
        // and re-enters IdlePortal; ClosePortal stays set and is taken on the next frame, as one
        // frame makes one move.
        animator.SetTrigger("IdlePortal");
        run.RunFrames(1);
        Assert.Equal("IdlePortal", animator.currentStateName);
        run.RunFrames(1);
        Assert.Equal("ClosePortal", animator.currentStateName);
    }

    [Fact]
    public void ExitTimesStateSpeedAndAnimatorSpeedTimeTheFlag()
    {
        using var run = new HeadlessRunner();
        (Animator animator, _, GameObject flag) = Build();
        animator.SetTrigger("Fail");
        run.RunFrames(1);
        Assert.Equal("Fail", animator.currentStateName);
        // On the frame a state is entered its clip is shown at time 0, where the alpha key is 0.
        Assert.Equal(0f, flag.GetComponent<SpriteRenderer>()!.color.A);

        animator.speed = 0f;
        // At speed 0 half a second changes nothing: the flag stays at the height of the drop's
        // first key, and the exit time is not reached.
        run.RunFrames(30);
        Assert.Equal("Fail", animator.currentStateName);
        Assert.Equal(2f, flag.transform.localPosition.Y, 3);

        // Speed 2: the 0.5 s drop is over in a quarter of a second, then the wave follows.
        animator.speed = 1f;
        // 0.2 s at speed 2 is 0.4 s of the clip: past the alpha key at 0.25, but short of the end
        // at 0.5.
        run.RunSeconds(0.2);
        Assert.Equal("Fail", animator.currentStateName);
        Assert.Equal(1f, flag.GetComponent<SpriteRenderer>()!.color.A);
        // Clip time would now be 0.6 s. An exitTime of 1 means one full clip length, not one
        // second, so the state has been left.
        run.RunSeconds(0.1);
        Assert.Equal("FailWave", animator.currentStateName);
        // Wave has only a rotation curve, so the height stays where the drop left it.
        Assert.Equal(0f, flag.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// Normal sits at 0 with scale 1 and Selected at 1 with scale 1.2, so 0.5 gives 1.1 and 3 is
    /// held at 1.2. The controller lists the clip for 1 before the clip for 0, so the result must
    /// not depend on the order in the file.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.1f)]
    [InlineData(1f, 1.2f)]
    [InlineData(3f, 1.2f)]
    public void ABlendStateMixesItsClipsByTheParameter(float blend, float scale)
    {
        using var run = new HeadlessRunner();
        (Animator animator, GameObject portal, _) = Build();
        // No transition leads to Button, so Play enters it directly.
        animator.Play("Button");
        animator.SetFloat("Blend", blend);
        run.RunFrames(1);
        Assert.Equal(scale, portal.transform.localScale.X, 4);
    }

    [Fact]
    public void IntAndBoolConditionsMustAllHold()
    {
        using var run = new HeadlessRunner();
        (Animator animator, _, _) = Build();
        animator.SetInteger("current_anim", 3);
        // The number matches, but "open" defaults to true and the second condition needs it false,
        // so the state holds until SetBool.
        run.RunFrames(2);
        Assert.Equal("IdlePortal", animator.currentStateName);
        animator.SetBool("open", false);
        run.RunFrames(1);
        Assert.Equal("Closed", animator.currentStateName);
        Assert.Equal(3, animator.GetInteger("current_anim"));

        using var log = new LogCapture();
        // Setting a parameter through the wrong type is refused with one warning and leaves the
        // old value of 3. The log capture starts just before, so it counts this warning alone.
        animator.SetFloat("current_anim", 1f);
        Assert.Equal(3, animator.GetInteger("current_anim"));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Each text has one fault, and the message must name both that fault and the file.
    /// </summary>
    [Theory]
    [InlineData("""{ "states": [] }""", "at least one state")]
    [InlineData("""{ "states": [ { "name": "A", "clip": "Nope" } ] }""", "no clip \"Nope\"")]
    [InlineData("""{ "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "B", "exitTime": 1 } ] }""", "unknown state \"B\"")]
    [InlineData("""{ "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "A" } ] }""", "conditions or an exit time")]
    [InlineData("""{ "clips": { "C": { "curves": [ { "property": "wobble", "keys": [[0, 1]] } ] } }, "states": [ { "name": "A" } ] }""", "unknown property \"wobble\"")]
    public void BrokenControllerFilesSayWhatIsWrong(string json, string message)
    {
        // The callback throws another exception type, so a case passes only if the parser reports
        // the fault without calling it.
        var e = Assert.Throws<SkeletonFormatException>(() => AnimatorJson.Parse(json, "broken.json", _ => throw new InvalidOperationException()));
        Assert.Contains(message, e.Message);
        Assert.Contains("broken.json", e.Message);
    }

    private static (Animator Animator, GameObject Portal, GameObject Flag) Build()
    {
        var portal = new GameObject("portal");
        var flag = new GameObject("flag");
        // The curves reach the flag through the path "flag", so it must be a child of the animated
        // object under exactly that name. Its SpriteRenderer is what the color.a curve drives.
        flag.transform.SetParent(portal.transform, false);
        flag.AddComponent<SpriteRenderer>();
        Animator animator = portal.AddComponent<Animator>();
        animator.controller = AnimatorJson.Parse(Portal, "portal.json", _ => throw new InvalidOperationException());
        return (animator, portal, flag);
    }
}
