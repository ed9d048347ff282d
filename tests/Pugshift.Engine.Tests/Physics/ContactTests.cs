/*
 * Checks which objects hear about trigger and solid contacts, how often and in what order. The
 * tests attach ContactLog components, run whole physics steps and compare the recorded strings;
 * PugInCoin builds the overlapping pair that many of them start from. Enters and stays are looked
 * for after steps, while switching off a body or collider must send its exit at once. Other tests
 * change the scene from inside a handler, let a handler throw, or rebuild shapes in the middle of
 * a contact.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using static Pugshift.Engine.Tests.Physics.PhysicsScene;

namespace Pugshift.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Sits on the coin next to its log, to check that an exception in one handler does not keep
    /// others from being called.
    /// </summary>
    private sealed class Thrower : Behaviour, ITriggerHandler2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("coin handler broke");
    }

    /// <summary>A floating pug inside a coin trigger, both logging their contacts.</summary>
    private static (Rigidbody2D Pug, ContactLog PugLog, BoxCollider2D Coin, ContactLog CoinLog) PugInCoin(Vector2 at)
    {
        // The coin has no body of its own and shares its centre with the pug, so the two overlap
        // from the first step.
        BoxCollider2D coin = Ground("coin", at, Vector2.One, "Coin", trigger: true);
        ContactLog coinLog = coin.gameObject.AddComponent<ContactLog>();
        Rigidbody2D pug = Body("pug", at, layer: "Player");
        // Without gravity the pug stays inside the coin until a test moves it.
        pug.gravityScale = 0f;
        ContactLog pugLog = pug.gameObject.AddComponent<ContactLog>();
        return (pug, pugLog, coin, coinLog);
    }

    [Fact]
    public void TriggerEnterStayAndExitHappenOnceEachOnBothSides()
    {
        using var run = new HeadlessRunner();
        (Rigidbody2D pug, ContactLog pugLog, _, ContactLog coinLog) = PugInCoin(Vector2.Zero);
        // A second log on the same pug, switched off, must stay empty: disabled behaviours get no
        // contact calls.
        ContactLog off = pug.gameObject.AddComponent<ContactLog>();
        off.enabled = false;

        run.RunSteps(1);
        Assert.Equal(["TriggerEnter:coin"], pugLog.Calls);
        run.RunSteps(1);
        Assert.Equal(["TriggerEnter:coin", "TriggerStay:coin"], pugLog.Calls);

        // Five units away the boxes are well apart. The four steps that follow show that the exit
        // is sent once and that no stay comes after it.
        pug.transform.position = new Vector3(5f, 0f, 0f);
        run.RunSteps(4);
        Assert.Equal(["TriggerEnter:coin", "TriggerStay:coin", "TriggerExit:coin"], pugLog.Calls);
        Assert.Equal(["TriggerEnter:pug", "TriggerStay:pug", "TriggerExit:pug"], coinLog.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void ASolidContactReportsEnterWithItsNormalOnceAndExitWhenItEnds()
    {
        using var run = new HeadlessRunner();
        BoxCollider2D ground = Ground("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        ContactLog groundLog = ground.gameObject.AddComponent<ContactLog>();
        Rigidbody2D pug = Body("pug", new Vector2(0f, 1f));
        ContactLog pugLog = pug.gameObject.AddComponent<ContactLog>();

        // The pug starts with its underside 0.46 above the ground and lands after roughly 0.3
        // seconds. Most of these 60 steps are spent resting, so a repeated enter would show up.
        run.RunSteps(60);
        Assert.Equal(["CollisionEnter:ground"], pugLog.Calls);
        Assert.Equal(["CollisionEnter:pug"], groundLog.Calls);
        // The normal points towards the receiver: up for the pug that landed, down for the ground
        // beneath it.
        Assert.Equal(0f, pugLog.LastContact!.Value.normal.X, 0.001f);
        Assert.Equal(1f, pugLog.LastContact!.Value.normal.Y, 0.001f);
        Assert.Equal(-1f, groundLog.LastContact!.Value.normal.Y, 0.001f);

        // At 8 units per second upwards the pug is still about 1.4 units up after ten steps, so it
        // cannot land again and log a second enter.
        pug.velocity = new Vector2(0f, 8f);
        run.RunSteps(10);
        Assert.Equal(["CollisionEnter:ground", "CollisionExit:ground"], pugLog.Calls);
        Assert.Equal(["CollisionEnter:pug", "CollisionExit:pug"], groundLog.Calls);
    }

    /// <summary>
    /// Different ways for a collider to leave the world. The parent case needs the coin to have a
    /// parent, which the test sets up before the removal runs.
    /// </summary>
    public static TheoryData<string, Action<BoxCollider2D>> WaysToRemoveTheCoin => new()
    {
        { "disable the collider", coin => coin.enabled = false },
        { "deactivate the object", coin => coin.gameObject.SetActive(false) },
        { "deactivate its parent", coin => coin.transform.parent!.gameObject.SetActive(false) },
        { "destroy the object", coin => EngineObject.Destroy(coin.gameObject) },
    };

    [Theory]
    [MemberData(nameof(WaysToRemoveTheCoin))]
    public void RemovingATriggerSendsTheExitOnce(string how, Action<BoxCollider2D> remove)
    {
        using var run = new HeadlessRunner();
        (_, ContactLog pugLog, BoxCollider2D coin, _) = PugInCoin(Vector2.Zero);
        coin.transform.SetParent(new GameObject("coins").transform);
        run.RunSteps(2);

        remove(coin);
        // A full frame must pass so that a pending destroy is carried out. The steps after it
        // would reveal a second exit or a late stay.
        run.RunFrames(1);
        run.RunSteps(3);

        // A destroy waits for the end of the frame, so a step may still see the coin.
        string[] distinct = [.. pugLog.Calls.Distinct()];
        // Distinct folds the varying number of stays into one entry. The other two conditions then
        // demand exactly one exit, with nothing logged after it.
        Assert.True(
            distinct.SequenceEqual(["TriggerEnter:coin", "TriggerStay:coin", "TriggerExit:coin"]) && pugLog.Count("TriggerExit:coin") == 1 && pugLog.Calls[^1] == "TriggerExit:coin",
            $"{how}: {string.Join(", ", pugLog.Calls)}");
    }

    [Fact]
    public void DisablingTheBodyOrItsColliderSendsExitsAtOnce()
    {
        using var run = new HeadlessRunner();
        (Rigidbody2D pug, ContactLog pugLog, _, ContactLog coinLog) = PugInCoin(Vector2.Zero);
        run.RunSteps(1);

        pug.simulated = false;
        // No step has run since the body was switched off, so the exit must come from the setter
        // itself.
        Assert.Equal("TriggerExit:pug", coinLog.Calls[^1]);
        pug.simulated = true;
        run.RunSteps(2);
        // Switching the body back on counts as a new contact, so the coin logs a second enter.
        Assert.Equal(2, coinLog.Count("TriggerEnter:pug"));

        pug.GetComponent<BoxCollider2D>()!.enabled = false;
        Assert.Equal("TriggerExit:coin", pugLog.Calls[^1]);
        // One exit came from switching off the body, the other from disabling the collider.
        Assert.Equal(2, pugLog.Count("TriggerExit:coin"));
    }

    [Fact]
    public void ATriggerEnteredAndLeftWithinOneStepReportsBothInOrder()
    {
        using var run = new HeadlessRunner();
        // The coin spans x -1.5 to 1.5. The pug covers -1.15 to -0.05 and the bot 0.05 to 1.15, so
        // both lie inside the coin without touching each other.
        BoxCollider2D coin = Ground("coin", Vector2.Zero, new Vector2(3f, 1f), "Coin", trigger: true);

        // Collected on the first touch: the coin switches itself off inside the enter call.
        coin.gameObject.AddComponent<ContactLog>().OnEnter = _ => coin.enabled = false;
        var logs = new List<ContactLog>();
        foreach ((string name, float x) in new[] { ("pug", -0.6f), ("bot", 0.6f) })
        {
            Rigidbody2D body = Body(name, new Vector2(x, 0f), layer: name == "pug" ? "Player" : "Bot");
            body.gravityScale = 0f;
            logs.Add(body.gameObject.AddComponent<ContactLog>());
        }

        run.RunSteps(3);

        // Whichever enter is delivered first switches the coin off, yet both bodies must still get
        // their enter, followed by an exit and no stay.
        Assert.All(logs, log => Assert.Equal(["TriggerEnter:coin", "TriggerExit:coin"], log.Calls));
    }

    [Fact]
    public void TheObjectCarryingTheBodyHearsTheContactsOfItsChildColliders()
    {
        using var run = new HeadlessRunner();
        Ground("coin", new Vector2(0f, -1f), Vector2.One, "Coin", trigger: true);
        var pug = new GameObject("pug");
        ContactLog bodyLog = pug.AddComponent<ContactLog>();
        // The body sits on the parent, which has no collider of its own. The only shape is on the
        // child, placed at the coin's height.
        pug.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var feet = new GameObject("feet");
        feet.transform.SetParent(pug.transform);
        feet.transform.localPosition = new Vector3(0f, -1f, 0f);
        ContactLog feetLog = feet.AddComponent<ContactLog>();
        feet.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.2f);

        run.RunSteps(1);

        // The contact goes to the object with the collider and also to the one with the body, once
        // each.
        Assert.Equal(["TriggerEnter:coin"], bodyLog.Calls);
        Assert.Equal(["TriggerEnter:coin"], feetLog.Calls);
        Assert.Same(pug.GetComponent<Rigidbody2D>(), feet.GetComponent<BoxCollider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersAndTheStepGoOn()
    {
        using var capture = new LogCapture();
        Log.WriteToStandardError = false;
        try
        {
            using var run = new HeadlessRunner();
            (Rigidbody2D pug, ContactLog pugLog, BoxCollider2D coin, _) = PugInCoin(Vector2.Zero);
            coin.gameObject.AddComponent<Thrower>();
            pug.velocity = new Vector2(1f, 0f);

            run.RunSteps(5);

            Assert.Equal("TriggerEnter:coin", pugLog.Calls[0]);
            // The log entry must name the hook, the component type and the object, and carry the
            // exception's own text.
            Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("OnTriggerEnter2D of Thrower on 'coin'") && m.Contains("coin handler broke"));
            // Five steps at 1 unit per second make 0.1 units, so the pug's motion shows that the
            // steps went on after the exception.
            Assert.True(pug.position.X > 0.05f);
        }
        finally
        {
            Log.WriteToStandardError = true;
        }
    }

    [Fact]
    public void RebuildingABodyOrShapeKeepsItsContactsGoing()
    {
        using var run = new HeadlessRunner();
        Rigidbody2D platform = Body("platform", Vector2.Zero, new Vector2(3f, 0.5f));
        platform.bodyType = RigidbodyType2D.Kinematic;
        // The rider's underside starts at 0.26, just above the platform's top at 0.25, so it
        // settles within the first 40 steps.
        Rigidbody2D rider = Body("rider", new Vector2(0f, 0.8f));
        ContactLog riderLog = rider.gameObject.AddComponent<ContactLog>();
        (_, ContactLog inCoin, BoxCollider2D coin, _) = PugInCoin(new Vector2(10f, 0f));
        run.RunSteps(40);

        // The type switch and the two shape changes happen during live contacts. None of them may
        // show up as an exit followed by a new enter.
        platform.bodyType = RigidbodyType2D.Dynamic;
        coin.size = new Vector2(1.5f, 1.5f);
        coin.offset = new Vector2(0.1f, 0f);
        run.RunSteps(20);

        Assert.Equal(["CollisionEnter:platform"], riderLog.Calls);
        Assert.Equal(1, inCoin.Count("TriggerEnter:coin"));
        Assert.Equal(0, inCoin.Count("TriggerExit:coin"));
        // Sixty steps ran with the pug inside the coin, so more than 50 stays means the rebuilds
        // cost at most a few.
        Assert.True(inCoin.Count("TriggerStay:coin") > 50);
        // Twenty steps of free fall cover about 0.8 units. The platform really fell, and the rider
        // fell along without losing contact.
        Assert.True(platform.transform.position.Y < -0.3f);
    }
}
