using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Story.Agents;

/// <summary>Puts a story character with its agent in a menu: standing in the world, or framed in a box on a panel.</summary>
public static class AgentFigures
{
    public const string ProfessorSkeleton = "characters/prof/prof.json";

    public const string SkerSkeleton = "characters/sker/sker.json";

    public const string PugSkeleton = PlayerTemplate.PugSkeleton;

    public const string PugSkin = PugAnimationController.GoodSkin;

    /// <summary>The character's feet at <paramref name="position"/>, <paramref name="scale"/> world units to a skeleton unit.</summary>
    public static TAgent InWorld<TAgent>(string name, string skeleton, string skin, string clip, Vector3 position, float scale, Transform? parent = null)
        where TAgent : CharacterAgent, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = position;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        SkeletonRenderer look = go.AddComponent<SkeletonRenderer>();
        look.skeletonPath = skeleton;
        look.initialSkin = skin;
        look.initialClip = clip;
        go.AddComponent<CharacterGameController>();
        return go.AddComponent<TAgent>();
    }

    /// <summary>
    /// The character fitted to a box on <paramref name="parent"/> (kept out of its layout) at
    /// <paramref name="anchor"/>; <paramref name="tappable"/> lets the pointer reach the agent.
    /// </summary>
    public static TAgent OnPanel<TAgent>(string name, Component parent, string skeleton, string skin, Vector2 anchor, Vector2 position, Vector2 size, bool tappable = false)
        where TAgent : CharacterAgent, new()
    {
        RectTransform box = PromptStyle.Box(name, parent, anchor, anchor, position, size);
        box.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        if (tappable)
        {
            box.gameObject.AddComponent<Image>().color = Color.White.WithAlpha(0f);
        }

        box.gameObject.AddComponent<SkeletonFrame>();
        SkeletonCanvasRenderer look = box.gameObject.AddComponent<SkeletonCanvasRenderer>();
        look.skeletonPath = skeleton;
        look.initialSkin = skin;
        box.gameObject.AddComponent<CharacterGameController>();
        return box.gameObject.AddComponent<TAgent>();
    }
}
