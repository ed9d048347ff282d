using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.Tests.Boss;

/// <summary>
/// The flat test level (<see cref="CheckpointLevel"/>, by default without its pit) with a boss: it
/// waits at x 20 high up, comes down to height 5.1 by x 24 (where its beam, 38° down, crosses the
/// running pug) and flies on to the path's end (x 80 unless asked otherwise), 5 ahead of the pug;
/// its events are the test's own.
/// </summary>
internal sealed class BossFixture : IDisposable
{
    public const float ChaseDistance = 5f;
    public const float PathStart = 24f;
    public const float Height = 5.1f;

    private readonly CheckpointLevel _level;

    public BossFixture(string[] events, float pathEnd = 80f, bool pit = false, bool scaleOut = false, float[]? checkpoints = null)
    {
        PathEnd = pathEnd;
        string[] objects =
        [
            Point(200, "Boss", 20f, 12f, ("minChaseDistance", "5"), ("scaleOut", scaleOut ? "true" : "false"), ("scaleSpeed", "2")),
            Point(201, "BossWaypoint", pathEnd, Height),
            Point(202, "BossWaypoint", 20f, 12f),
            Point(203, "BossWaypoint", PathStart, Height),
            .. events,
        ];
        _level = new CheckpointLevel(checkpoints ?? [], pit, objects);
        Run.StartPlaying("lab-2");
    }

    public float PathEnd { get; }

    public LevelRun Run => _level.Run;

    public BossCharacterController Boss => Run.Runner.Runtime.Get<BossCharacterController>();

    public PoolingManager Pool => Run.Runner.Runtime.Get<PoolingManager>();

    /// <summary>A path event (a BossTrigger) at <paramref name="x"/>.</summary>
    public static string Event(int id, float x, string type, string param = "") =>
        Point(id, "BossTrigger", x, Height, ("type", type), ("param", param));

    public static string Point(int id, string type, float x, float y, params (string Name, string Value)[] properties) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{ "id": {{id}}, "name": "", "type": "{{type}}", "x": {{x * 64f}}, "y": {{(24 * 32) - (y * 64f)}}, "point": true, "properties": [ {{string.Join(", ", properties.Select(p => $$"""{ "name": "{{p.Name}}", "type": "string", "value": "{{p.Value}}" }"""))}} ] }""");

    /// <summary>Runs until the pug's x reaches <paramref name="x"/>.</summary>
    public void RunTo(float x) =>
        Assert.True(Run.Runner.RunUntil(() => Run.Player.transform.position.X >= x, 3600), $"the pug never reached x {x}");

    /// <summary>Runs <paramref name="seconds"/> of game time past <paramref name="since"/> (fixed-step time).</summary>
    public void RunUntilTime(float since, float seconds) =>
        Assert.True(Run.Runner.RunUntil(() => Time.fixedTime >= since + seconds, 3600), $"{seconds} s never passed");

    public void Dispose() => _level.Dispose();
}
