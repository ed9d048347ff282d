/*
 * Creates three separate root objects in code and attaches to each the behaviour that runs it
 * during play. Build is the entry point, and PlayScene calls it after the level and game managers
 * have been added. It returns nothing, so the components act from the objects they sit on, with
 * the fail flag's parts handed over by reference in BuildFailFlag.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Portals;

namespace Pugshift.Game.Scenes;

/// <summary>The gameplay scene's end portal, fail flag and practice flags; built after the game manager, which both follow.</summary>
public static class PlayMarkers
{
    public const string EndPortalAnimator = "animators/end_portal.json";
    public const string FailFlagAnimator = "animators/fail_flag.json";

    /// <summary>Above the flag's pole top (2.45).</summary>
    private static readonly Vector3 TextAt = new(-3.5f, 3.1f, -0.1f);

    public static void Build()
    {
        var portal = new GameObject("EndPortal");
        SpriteRenderer look = portal.AddComponent<SpriteRenderer>();
        look.sprite = PortalArt.Sprite();
        look.color = PortalArt.Spawn;
        look.sortingOrder = 5;
        portal.AddComponent<Animator>().controllerPath = EndPortalAnimator;
        portal.AddComponent<EndPortal>();

        BuildFailFlag();
        new GameObject("PracticeFlags").AddComponent<PracticeFlags>();
    }

    /// <summary>
    /// Builds a root with two children, the cloth and the distance label, and puts the line, the
    /// animator and FailFlag on the root itself. Children are parented without keeping their world
    /// position, so their offsets are measured from the root and follow it when it moves.
    /// </summary>
    private static void BuildFailFlag()
    {
        var root = new GameObject("FailFlag");
        var flag = new GameObject("Flag");
        flag.transform.SetParent(root.transform, worldPositionStays: false);
        flag.transform.localPosition = new Vector3(FailFlag.LineTop.X, 0f, 0f);
        FlagLook.AddCloth(flag, FlagLook.FailSkin);

        var label = new GameObject("Distance");
        label.transform.SetParent(root.transform, worldPositionStays: false);
        label.transform.localPosition = TextAt;
        TextRenderer text = label.AddComponent<TextRenderer>();
        text.size = 0.5f;
        text.color = Color.White;

        LineRenderer line = root.AddComponent<LineRenderer>();
        // Local space ties the line to the root. Both points start at LineTop, so the line has no
        // length until something moves one of them.
        line.useWorldSpace = false;
        line.positionCount = 2;
        line.width = 0.05f;
        line.color = new Color(1f, 1f, 1f, 0.8f);
        line.SetPosition(0, FailFlag.LineTop);
        line.SetPosition(1, FailFlag.LineTop);

        root.AddComponent<Animator>().controllerPath = FailFlagAnimator;
        FailFlag fail = root.AddComponent<FailFlag>();
        fail.Flag = flag;
        fail.Text = text;
    }
}
