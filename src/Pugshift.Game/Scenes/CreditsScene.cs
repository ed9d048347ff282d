using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Frontend.Credits;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Story.Agents;
using Pugshift.Game.Story.Cinematics;

namespace Pugshift.Game.Scenes;

/// <summary>
/// "Credits": after the last level, the game's ending video first; then the opening (the title
/// and the cast in a new order) and the roll of <c>data/Credits.json</c> rising over the night sky
/// and the lab's skyline, to the credits music; any press or the roll's end goes back to the main
/// menu. The professor and the pug watch from the
/// bottom corners, clear of the centred column.
/// </summary>
public static class CreditsScene
{
    public const float ColumnWidth = 1400f;

    /// <summary>The space between the opening's last name and the roll's first title, and between sections.</summary>
    public const float SectionGap = 120f;

    private const float HeaderHeight = 330f;

    public static string Name => LevelManager.CreditsScene;

    public static void Build(Scene scene)
    {
        Backdrop();
        Audience();
        Canvas canvas = MenuKit.Canvas("Credits", 5);
        if (EngineRuntime.Current.Find<EndingRequest>()?.Take() is { } ending)
        {
            Ending(canvas.gameObject, ending);
        }

        CreditsRoll? roll = CreditsRoll.Load();
        var scrollerObject = new GameObject("CreditScroller");
        scrollerObject.transform.SetParent(canvas.transform, worldPositionStays: false);
        CreditScroller scroller = scrollerObject.AddComponent<CreditScroller>();
        if (roll is null)
        {
            return;
        }

        scroller.Opening = Opening(canvas, roll);
        (scroller.Roll, scroller.AnchorPoint) = Roll(canvas, roll);
    }

    /// <summary>The game's ending on the video screen first; the roll and its music wait for its end.</summary>
    private static void Ending(GameObject roll, string clip)
    {
        roll.SetActive(false);
        var ending = new GameObject("Ending");
        (VideoPlayer player, ScriptableInput skip) = PlayCinematics.Player(ending);
        PlayEndingVideoBehaviour video = ending.AddComponent<PlayEndingVideoBehaviour>();
        video.VideoPlayer = player;
        video.SkipInput = skip;
        video.Clip = clip;
        video.Then = roll;
        PlayCinematics.Show(player, skip);
    }

    /// <summary>The title, its line and the cast under "Starring", starting low on the screen.</summary>
    private static NameSwapper Opening(Canvas canvas, CreditsRoll roll)
    {
        RectTransform block = Column("Opening", canvas, -HeaderHeight + 360f);
        Line(block, roll.Title, string.Empty, 110f, 130f, HeaderHeight, PromptStyle.Accent, bold: true);
        Line(block, roll.Subtitle, string.Empty, 40f, 60f, HeaderHeight - 140f, PromptStyle.Ink);
        Line(block, roll.Cast.Title, string.Empty, 52f, 70f, 80f, PromptStyle.Teal, bold: true);
        foreach (string _ in roll.Cast.Names)
        {
            RectTransform name = TopBox("Name", block, 0f, 50f);
            TextElement text = name.gameObject.AddComponent<TextElement>();
            text.fontSize = 40f;
            text.color = PromptStyle.Ink;
            text.alignment = TextAnchor.MiddleCenter;
            text.raycastTarget = false;
        }

        NameSwapper cast = block.gameObject.AddComponent<NameSwapper>();
        cast.Names = [.. roll.Cast.Names];
        cast.AnchorPoint = Anchor(block);
        return cast;
    }

    /// <summary>The sections one under another, waiting below the screen for the opening to pass.</summary>
    private static (RectTransform Roll, Transform End) Roll(Canvas canvas, CreditsRoll roll)
    {
        RectTransform column = Column("Roll", canvas, -SectionGap);
        float y = 0f;
        foreach (CreditsSection section in roll.Sections)
        {
            y = Line(column, section.Title, string.Empty, 56f, 90f, y, PromptStyle.Accent, bold: true) - 12f;
            foreach (CreditsLine line in section.Lines)
            {
                y = line.Text.Length == 0
                    ? Line(column, line.Key, string.Empty, 40f, 60f, y, PromptStyle.Ink)
                    : Line(column, line.Key, string.Empty, 30f, 42f, y, PromptStyle.Ink.WithAlpha(0.65f));
                if (line.Text.Length > 0)
                {
                    y = Line(column, string.Empty, line.Text, 42f, 62f, y, PromptStyle.Ink) - 10f;
                }
            }

            y -= SectionGap;
        }

        Transform end = Anchor(column);
        end.localPosition = new Vector3(0f, y, 0f);
        return (column, end);
    }

    /// <summary>A block as wide as the column, its top at the screen's bottom plus <paramref name="top"/>.</summary>
    private static RectTransform Column(string name, Canvas canvas, float top)
    {
        RectTransform rect = PromptStyle.Box(name, canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(ColumnWidth, 0f));
        rect.pivot = new Vector2(0.5f, 1f);
        return rect;
    }

    private static Transform Anchor(RectTransform block)
    {
        var anchor = new GameObject("Anchor");
        anchor.transform.SetParent(block.transform, worldPositionStays: false);
        return anchor.transform;
    }

    private static RectTransform TopBox(string name, RectTransform block, float y, float height)
    {
        RectTransform rect = PromptStyle.Box(name, block, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y - (height / 2f)), new Vector2(ColumnWidth, height));
        return rect;
    }

    /// <summary>A line whose top is at <paramref name="y"/>: a translated key, else a text as written (none for neither); returns the y under it.</summary>
    private static float Line(RectTransform block, string key, string text, float fontSize, float height, float y, Color colour, bool bold = false)
    {
        if (key.Length == 0 && text.Length == 0)
        {
            return y;
        }

        RectTransform box = TopBox(key.Length > 0 ? key : "Text", block, y, height);
        TextElement label = PromptStyle.Text(box, fontSize, colour, bold ? PromptStyle.Current.Bold : null);
        label.autoSize = true;
        label.minFontSize = fontSize * 0.5f;
        label.maxFontSize = fontSize;
        if (key.Length > 0)
        {
            label.gameObject.AddComponent<LocalizedText>().SetText(key);
        }
        else
        {
            label.text = text;
        }

        return y - height;
    }

    private static void Audience()
    {
        AgentFigures.InWorld<SwapProfessorAgent>("Professor", AgentFigures.ProfessorSkeleton, KVRCharacterAgent.Skin,
            SwapProfessorAgentCanvas.Neutral, new Vector3(-7.9f, -5.35f, 0f), 1f);
        AgentFigures.InWorld<SwapPugMenuAgent>("Pug", AgentFigures.PugSkeleton, AgentFigures.PugSkin,
            SwapPugMenuAgent.IdleLoop, new Vector3(7.9f, -5.3f, 0f), 1.4f).GetComponent<SkeletonRenderer>()!.flipX = true;
    }

    /// <summary>The night sky with still stars and the lab's skyline drifting by slowly at the bottom.</summary>
    private static void Backdrop()
    {
        NightSky.AddCamera();
        var random = new Random(11);
        Sprite star = NightSky.StarSprite();
        var stars = new GameObject("Stars");
        for (int i = 0; i < 90; i++)
        {
            var position = new Vector3((float)((random.NextDouble() * 24.0) - 12.0), (float)((random.NextDouble() * 11.0) - 5.5), 2f);
            NightSky.AddStar(stars.transform, position, star, random, 0.2f, 0.45f);
        }

        NightSky.AddLabSkyline(-5.6f, new Color(0.2f, 0.22f, 0.32f, 0.7f), 0.01f);
    }
}
