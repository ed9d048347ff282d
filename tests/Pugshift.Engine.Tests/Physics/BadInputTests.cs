/*
 * Feeds out-of-range, zero, NaN and infinite values to the physics API and checks that they are
 * refused with an ArgumentException and leave the world usable. Two tables pair a label with a
 * delegate, and the theories run that delegate only after a HeadlessRunner exists. The label is
 * there to identify the case when an assertion fails. The last test covers a zero scale, which is
 * accepted with a warning and switches the collider off until it grows.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using static Pugshift.Engine.Tests.Physics.PhysicsScene;

namespace Pugshift.Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// The delegates take the body as an argument because the crate does not exist when the table
    /// is built. Entries that need another shape add that collider to the crate first, so the error
    /// should still name the crate.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody2D>> RefusedOnTheCrate => new()
    {
        { "zero box size", rb => rb.GetComponent<BoxCollider2D>()!.size = new Vector2(0f, 1f) },
        { "negative box size", rb => rb.GetComponent<BoxCollider2D>()!.size = new Vector2(1f, -2f) },
        { "NaN box size", rb => rb.GetComponent<BoxCollider2D>()!.size = new Vector2(float.NaN, 1f) },
        { "negative edge radius", rb => rb.GetComponent<BoxCollider2D>()!.edgeRadius = -0.1f },
        { "NaN offset", rb => rb.GetComponent<BoxCollider2D>()!.offset = new Vector2(0f, float.NaN) },
        { "zero circle radius", rb => rb.gameObject.AddComponent<CircleCollider2D>().radius = 0f },
        { "one-point edge", rb => rb.gameObject.AddComponent<EdgeCollider2D>().points = [Vector2.Zero] },
        { "edge points on top of each other", rb => rb.gameObject.AddComponent<EdgeCollider2D>().points = [Vector2.Zero, Vector2.Zero] },
        { "NaN velocity", rb => rb.velocity = new Vector2(float.NaN, 0f) },
        { "infinite angular velocity", rb => rb.angularVelocity = float.PositiveInfinity },
        { "zero mass", rb => rb.mass = 0f },
        { "negative drag", rb => rb.drag = -1f },
        { "NaN gravity scale", rb => rb.gravityScale = float.NaN },
        { "NaN force", rb => rb.AddForce(new Vector2(0f, float.NaN), ForceMode2D.Impulse) },
        { "infinite move target", rb => rb.MovePosition(new Vector2(float.PositiveInfinity, 0f)) },
        { "NaN position", rb => rb.transform.position = new Vector3(float.NaN, 0f, 0f) },
        { "layer out of range", rb => rb.gameObject.layer = 32 },
    };

    /// <summary>
    /// Each call is wrapped in a delegate so that it runs inside the test, once the runner is up,
    /// and not while the table is being built.
    /// </summary>
    public static TheoryData<string, Action> RefusedQueries => new()
    {
        { "NaN gravity", () => Physics2D.gravity = new Vector2(0f, float.NaN) },
        { "zero overlap size", () => Physics2D.OverlapBox(Vector2.Zero, new Vector2(1f, 0f), 0f) },
        { "NaN overlap point", () => Physics2D.OverlapBox(new Vector2(float.NaN, 0f), Vector2.One, 0f) },
        { "zero ray direction", () => Physics2D.Raycast(Vector2.Zero, Vector2.Zero) },
        { "negative ray distance", () => Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, -1f) },
        { "NaN ray origin", () => Physics2D.RaycastAll(new Vector2(0f, float.NaN), Vector2.UnitX) },
        { "layer out of range", () => Physics2D.IgnoreLayerCollision(0, 32) },
    };

    [Theory]
    [MemberData(nameof(RefusedOnTheCrate))]
    public void BadValuesAreRefusedNamingTheObjectAndTheWorldCarriesOn(string what, Action<Rigidbody2D> apply)
    {
        using var run = new HeadlessRunner();
        Ground("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Rigidbody2D crate = Body("crate", new Vector2(0f, 3f), Vector2.One);
        // Five steps drop the crate only about 0.06 units, so the bad value arrives while it is
        // still in mid-air and moving.
        run.RunSteps(5);

        var error = Assert.ThrowsAny<ArgumentException>(() => apply(crate));
        // The quoted object name must be in the message, so that whoever reads the error can find
        // the object.
        Assert.True(error.Message.Contains("'crate'"), $"{what}: {error.Message}");

        run.RunSteps(100);
        // The ground's top is at y = 0 and the crate is 1 high, so its centre rests at 0.5, with
        // 0.06 allowed for a contact gap. A NaN that had slipped into the simulation would fall
        // outside this range.
        Assert.InRange(crate.transform.position.Y, 0.5f, 0.56f);
        // A refused size must leave the old one in place, not a half-applied value.
        Assert.Equal(Vector2.One, crate.GetComponent<BoxCollider2D>()!.size);
    }

    [Theory]
    [MemberData(nameof(RefusedQueries))]
    public void BadQueriesAndSettingsAreRefused(string what, Action apply)
    {
        using var run = new HeadlessRunner();
        // Gravity is remembered because one of the cases tries to set it, and the refused write
        // must not change it.
        Vector2 before = Physics2D.gravity;

        var error = Assert.ThrowsAny<ArgumentException>(apply);

        Assert.False(string.IsNullOrEmpty(error.Message), what);
        Assert.Equal(before, Physics2D.gravity);
    }

    [Fact]
    public void AColliderScaledTooSmallToSimulateStaysOffUntilItGrows()
    {
        using var capture = new LogCapture();
        // This flag is static, so the finally block has to turn it back on even when an assertion
        // fails, or later tests would run with it off.
        Log.WriteToStandardError = false;
        try
        {
            using var run = new HeadlessRunner();
            BoxCollider2D coin = Ground("coin", Vector2.Zero, Vector2.One, "Coin", trigger: true);

            coin.transform.localScale = Vector3.Zero;
            // The query is centred on the coin, so only the missing shape can explain an empty
            // result.
            Assert.Null(Physics2D.OverlapBox(Vector2.Zero, Vector2.One, 0f));
            Assert.Single(capture.Messages(LogLevel.Warning), m => m.Contains("'coin'"));

            coin.transform.localScale = new Vector3(2f, 2f, 1f);
            // The probe spans x 0.85 to 0.95. At scale 1 the coin would end at 0.5 and be missed;
            // at scale 2 it ends at 1 and is hit, which shows that the shape was rebuilt at the
            // new size.
            Assert.Same(coin, Physics2D.OverlapBox(new Vector2(0.9f, 0f), new Vector2(0.1f, 0.1f), 0f));
            Assert.Equal(new Vector3(2f, 2f, 0f), coin.bounds.Size);
        }
        finally
        {
            Log.WriteToStandardError = true;
        }
    }
}
