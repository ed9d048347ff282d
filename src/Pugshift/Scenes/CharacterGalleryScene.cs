using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;

namespace Pugshift.Scenes;

/// <summary>
/// Every character file under content/characters, one row per named skin and one column per clip,
/// each cell playing its clip on a loop with its name under it; a new character file shows up here by itself.
/// The last row is the pug as a dialogue character drives it: its default skin, each clip for a
/// lap, crossfading to the next.
/// </summary>
internal static class CharacterGalleryScene
{
    public const string Name = "characters";

    private const float CellWidth = 2.9f;
    private const float RowHeight = 2.6f;
    private const float CharacterScale = 1.6f;

    /// <summary>Room above a row's ground: a taller character (the flag) is drawn smaller to fit.</summary>
    private const float HeadRoom = 1.75f;

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        var rows = new List<(SkeletonData Data, string Path, string Skin)>();
        foreach (string path in CharacterFiles())
        {
            SkeletonData data;
            try
            {
                data = SkeletonLibrary.Load(path);
            }
            catch (SkeletonFormatException e)
            {
                Log.Error(e.Message);
                continue;
            }

            IEnumerable<string> skins = data.SkinNames.Count > 1
                ? data.SkinNames.Where(s => s != SkeletonData.DefaultSkinName)
                : data.SkinNames;
            rows.AddRange(skins.Select(skin => (data, path, skin)));
        }

        int columns = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => r.Data.ClipNames.Count));
        float height = (rows.Count + 1) * RowHeight;
        float width = columns * CellWidth;
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Camera view = camera.AddComponent<Camera>();
        view.tag = Camera.MainCameraTag;
        view.orthographicSize = MathF.Max((height + 1.4f) * 0.5f, (width + 0.6f) * 0.5f * 9f / 16f);
        view.backgroundColor = new Color(0.55f, 0.78f, 0.93f);

        float top = (height * 0.5f) - 0.2f;
        Label("Title", "Pugshift characters", new Vector3(0f, top + 0.45f, 0f), 0.45f, new Color(0.1f, 0.12f, 0.2f));
        for (int row = 0; row < rows.Count; row++)
        {
            (SkeletonData data, string path, string skin) = rows[row];
            float baseline = top - ((row + 1) * RowHeight) + 0.75f;
            Ground($"Ground {row}", new Vector3(0f, baseline - 0.06f, 1f), width);
            for (int column = 0; column < data.ClipNames.Count; column++)
            {
                string clip = data.ClipNames[column];
                float x = (-width * 0.5f) + ((column + 0.5f) * CellWidth);
                var go = new GameObject($"{data.Name} {skin} {clip}");
                go.transform.position = new Vector3(x, baseline, 0f);
                SkeletonRenderer r = go.AddComponent<SkeletonRenderer>();
                r.initialSkin = skin;
                r.initialClip = clip;
                r.skeletonPath = path;
                float tall = r.bounds.Max.Y - baseline;
                float scale = tall > 0f ? MathF.Min(CharacterScale, HeadRoom / tall) : CharacterScale;
                go.transform.localScale = new Vector3(scale, scale, 1f);
                Label($"Label {row} {column}", $"{skin} · {clip}", new Vector3(x, baseline - 0.4f, 0f), 0.26f, new Color(0.08f, 0.1f, 0.16f));
            }
        }

        AgentRow(top - ((rows.Count + 1) * RowHeight) + 0.75f, width);
    }

    private static void AgentRow(float baseline, float width)
    {
        Ground("Ground agent", new Vector3(0f, baseline - 0.06f, 1f), width);
        float x = (-width * 0.5f) + (0.5f * CellWidth);
        var go = new GameObject("Pug agent");
        go.transform.position = new Vector3(x, baseline, 0f);
        go.transform.localScale = new Vector3(CharacterScale, CharacterScale, 1f);
        SkeletonRenderer r = go.AddComponent<SkeletonRenderer>();
        r.skeletonPath = PlayerTemplate.PugSkeleton;
        go.AddComponent<CharacterGameController>();
        go.AddComponent<ClipTourAgent>();
        Label("Label agent", $"{KVRCharacterAgent.Skin} · agent, every clip", new Vector3(x, baseline - 0.4f, 0f), 0.26f, new Color(0.08f, 0.1f, 0.16f));
    }

    /// <summary>Character files as content paths, in name order so the layout is stable.</summary>
    private static IEnumerable<string> CharacterFiles()
    {
        string folder = Path.Combine(ContentRoot.Path, "characters");
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(full => Path.GetRelativePath(ContentRoot.Path, full).Replace('\\', '/'));
    }

    private static void Label(string name, string text, Vector3 position, float size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.size = size;
        t.color = color;
    }

    private static void Ground(string name, Vector3 position, float width)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        SpriteRenderer s = go.AddComponent<SpriteRenderer>();
        s.sprite = Sprite.Create(ShapeTextures.Current.Rect, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 1f), 4f);
        s.transform.localScale = new Vector3(width, 0.12f, 1f);
        s.color = new Color(0.36f, 0.62f, 0.3f);
    }
}
