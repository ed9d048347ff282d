/*
 * Builds a gallery of skeleton characters as a list of page objects that GalleryPages receives.
 * Build loads the files, sets up the camera, makes the cast page and then the table pages for each
 * file, and numbers them once the total is known. ShownSkins picks both the skin a character wears
 * in the cast and the rows of its table. CastPage and TablePage do the layout in world units
 * around the origin and leave the making of objects to Character, Label and Ground, which parent
 * what they make to the page.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;

namespace Pugshift.Scenes;

/// <summary>
/// Every character file under content/characters in pages that turn every few seconds: first the
/// cast (each file in its first skin playing its first clip, and the pug as a dialogue character
/// drives it: its default skin, each clip for a lap), then a table per file with a row per named
/// skin and a column per clip (at most <see cref="MaxColumns"/> a page). A new file shows up by itself.
/// </summary>
internal static class CharacterGalleryScene
{
    public const string Name = "characters";

    /// <summary>
    /// Sets both where a file's clips split into pages and how wide a cell is, so changing it also
    /// changes how large the characters can be drawn.
    /// </summary>
    public const int MaxColumns = 6;

    private const float ViewHeight = 10f;
    private const float ViewWidth = ViewHeight * 16f / 9f;
    private const float TableTop = 3.6f;
    private const float TableBottom = -4.7f;
    private const float RowHeaderWidth = 1.7f;
    private const float CastScale = 1.8f;

    private static readonly Color Ink = new(0.08f, 0.1f, 0.16f);

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        var files = new List<(SkeletonData Data, string Path)>();
        foreach (string path in CharacterFiles())
        {
            // A file with a bad format is logged and left out, so the rest of the gallery still
            // builds; other exceptions stop the scene.
            try
            {
                files.Add((SkeletonLibrary.Load(path), path));
            }
            catch (SkeletonFormatException e)
            {
                Log.Error(e.Message);
            }
        }

        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Camera view = camera.AddComponent<Camera>();
        view.tag = Camera.MainCameraTag;
        // The orthographic size is half the visible height, so the view is 10 units tall; the
        // layout's width of about 17.78 fits a 16:9 window.
        view.orthographicSize = ViewHeight * 0.5f;
        view.backgroundColor = new Color(0.55f, 0.78f, 0.93f);
        Label(null, "Title", "Pugshift characters", new Vector3(0f, 4.55f, 0f), 0.42f);

        var pages = new List<GameObject> { CastPage(files) };
        foreach ((SkeletonData data, string path) in files)
        {
            List<string> skins = ShownSkins(data);
            // Division rounded up: 13 clips give (13 + 5) / 6 = 3 pages of 6, 6 and 1 clips. A
            // file without clips gets no table page but still stands in the cast.
            int chunks = (data.ClipNames.Count + MaxColumns - 1) / MaxColumns;
            for (int chunk = 0; chunk < chunks; chunk++)
            {
                List<string> clips = data.ClipNames.Skip(chunk * MaxColumns).Take(MaxColumns).ToList();
                string title = chunks > 1 ? $"{data.Name} ({chunk + 1}/{chunks})" : data.Name;
                pages.Add(TablePage(data, path, title, skins, clips));
            }
        }

        // Numbered in a second pass because each label needs the final page count.
        for (int i = 0; i < pages.Count; i++)
        {
            Label(pages[i], $"Page {i}", $"{i + 1} / {pages.Count}", new Vector3((ViewWidth * 0.5f) - 0.7f, 4.55f, 0f), 0.26f);
        }

        new GameObject("Pages").AddComponent<GalleryPages>().Pages = pages;
    }

    /// <summary>
    /// The skins a file's table shows: its named ones; "Default" too when it is a whole look of its
    /// own (it shows every slot's setup picture and no named skin looks the same), as the professor's
    /// calm face is, but not when it is only the base the named skins complete, as the pug's is.
    /// </summary>
    public static List<string> ShownSkins(SkeletonData data)
    {
        List<string> named = data.SkinNames.Where(s => s != SkeletonData.DefaultSkinName).ToList();
        var basic = new Skeleton(data) { Skin = data.DefaultSkin };
        // Slots with no setup picture are passed over, so one that is empty by design does not
        // make the default skin incomplete.
        bool whole = Enumerable.Range(0, data.Slots.Count)
            .All(slot => data.Slots[slot].Attachment is null || basic.AttachmentOf(slot) is not null);
        bool copied = named.Any(skin => LooksLikeDefault(data, basic, skin));
        // The list is never empty, which callers rely on: CastPage takes its first entry and
        // TablePage divides by its count. A whole, uncopied default comes before the named skins;
        // with no named skins the result is the default alone, whole or not.
        return whole && !copied ? [SkeletonData.DefaultSkinName, .. named] : named.Count > 0 ? named : [SkeletonData.DefaultSkinName];
    }

    /// <summary>
    /// Compares slot by slot: both must be empty, or both must show the same texture object and
    /// source rectangle. Equal pixels in two separate textures count as different looks.
    /// </summary>
    private static bool LooksLikeDefault(SkeletonData data, Skeleton basic, string skin)
    {
        var dressed = new Skeleton(data) { Skin = data.FindSkin(skin) };
        return Enumerable.Range(0, data.Slots.Count).All(slot =>
        {
            Attachment? a = basic.AttachmentOf(slot), b = dressed.AttachmentOf(slot);
            return a is null ? b is null : b is not null && ReferenceEquals(a.Texture, b.Texture) && a.Source.Equals(b.Source);
        });
    }

    private static GameObject CastPage(List<(SkeletonData Data, string Path)> files)
    {
        var page = new GameObject("Cast");
        Label(page, "Cast title", "The cast", new Vector3(0f, 3.9f, 0f), 0.32f);
        // One cell more than there are files, kept for the pug agent at the right end. With 3
        // files a cell is 17.78 / 4 = 4.44 wide, the files stand at -6.67, -2.22 and 2.22, and the
        // agent at 6.67.
        float cell = ViewWidth / (files.Count + 1);
        float baseline = -3.2f;
        Ground(page, "Cast ground", new Vector3(0f, baseline - 0.06f, 1f), ViewWidth);
        for (int i = 0; i < files.Count; i++)
        {
            (SkeletonData data, string path) = files[i];
            float x = (-ViewWidth * 0.5f) + ((i + 0.5f) * cell);
            string skin = ShownSkins(data)[0];
            string clip = data.ClipNames.Count > 0 ? data.ClipNames[0] : "";
            Character(page, data.Name, path, skin, clip, new Vector3(x, baseline, 0f), CastScale);
            Label(page, $"Cast {data.Name}", data.Name, new Vector3(x, baseline - 0.45f, 0f), 0.3f);
            Label(page, $"Cast {data.Name} look", $"{skin} · {clip}", new Vector3(x, baseline - 0.85f, 0f), 0.2f);
        }

        float ax = (ViewWidth * 0.5f) - (0.5f * cell);
        // Made here rather than through Character because it sets no initial skin or clip and
        // needs the controller and the agent on the renderer's object.
        var agent = new GameObject("Pug agent");
        agent.transform.SetParent(page.transform, false);
        agent.transform.position = new Vector3(ax, baseline, 0f);
        agent.transform.localScale = new Vector3(CastScale, CastScale, 1f);
        SkeletonRenderer r = agent.AddComponent<SkeletonRenderer>();
        r.skeletonPath = PlayerTemplate.PugSkeleton;
        agent.AddComponent<CharacterGameController>();
        agent.AddComponent<ClipTourAgent>();
        Label(page, "Cast agent", "Pug agent", new Vector3(ax, baseline - 0.45f, 0f), 0.3f);
        Label(page, "Cast agent look", $"{KVRCharacterAgent.Skin} · every clip", new Vector3(ax, baseline - 0.85f, 0f), 0.2f);
        return page;
    }

    private static GameObject TablePage(SkeletonData data, string path, string title, List<string> skins, List<string> clips)
    {
        var page = new GameObject(title);
        Label(page, $"{title} title", title, new Vector3(0f, 3.95f, 0f), 0.32f);
        float left = (-ViewWidth * 0.5f) + RowHeaderWidth;
        // Divides by MaxColumns and not by the clips on this page, so a half-filled last page
        // keeps the same column width, about 2.63 units.
        float cellWidth = (ViewWidth - RowHeaderWidth - 0.3f) / MaxColumns;
        float rowHeight = (TableTop - TableBottom) / skins.Count;
        // Zero means not measured yet; the first cell replaces it and the others reuse the result.
        float scale = 0f;
        for (int column = 0; column < clips.Count; column++)
        {
            float x = left + ((column + 0.5f) * cellWidth);
            Label(page, $"{title} clip {column}", clips[column], new Vector3(x, TableTop + 0.05f, 0f), 0.2f);
        }

        for (int row = 0; row < skins.Count; row++)
        {
            // Feet stand 0.2 above the bottom of the row. With 4 skins a row is 8.3 / 4 = 2.075
            // tall, so the first baseline is 3.6 - 2.075 + 0.2 = 1.725.
            float baseline = TableTop - ((row + 1) * rowHeight) + 0.2f;
            Ground(page, $"{title} ground {row}", new Vector3(left + ((ViewWidth - RowHeaderWidth) * 0.5f) - 0.15f, baseline - 0.03f, 1f),
                ViewWidth - RowHeaderWidth - 0.3f, 0.06f);
            Label(page, $"{title} skin {row}", skins[row], new Vector3((-ViewWidth * 0.5f) + (RowHeaderWidth * 0.5f), baseline + (rowHeight * 0.35f), 0f), 0.24f);
            for (int column = 0; column < clips.Count; column++)
            {
                float x = left + ((column + 0.5f) * cellWidth);
                // Created at scale 1 so that the bounds read below are in unscaled units; the
                // final scale is set after measuring.
                SkeletonRenderer r = Character(page, $"{data.Name} {skins[row]} {clips[column]}", path, skins[row], clips[column],
                    new Vector3(x, baseline, 0f), 1f);
                if (scale == 0f)
                {
                    // One scale for the whole table, from the setup pose: the tallest fits its row and the widest its cell.
                    Bounds b = r.bounds;
                    // Height counts from the baseline up, and the 0.01 floors keep an empty look
                    // from dividing by zero. In a 2.075 row, a character 3 tall and 2 wide gets
                    // min(1.8, 1.775 / 3, 2.37 / 2) = 0.59.
                    float tall = MathF.Max(0.01f, b.Max.Y - baseline), wide = MathF.Max(0.01f, b.Max.X - b.Min.X);
                    scale = MathF.Min(1.8f, MathF.Min((rowHeight - 0.3f) / tall, cellWidth * 0.9f / wide));
                }

                r.transform.localScale = new Vector3(scale, scale, 1f);
            }
        }

        return page;
    }

    private static SkeletonRenderer Character(GameObject page, string name, string path, string skin, string clip, Vector3 position, float scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(page.transform, false);
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        SkeletonRenderer r = go.AddComponent<SkeletonRenderer>();
        r.initialSkin = skin;
        r.initialClip = clip;
        r.skeletonPath = path;
        return r;
    }

    /// <summary>Character files as content paths, in name order so the layout is stable.</summary>
    private static IEnumerable<string> CharacterFiles()
    {
        string folder = Path.Combine(ContentRoot.Path, "characters");
        // Without the folder the list is empty, and the gallery is just a cast page with the pug
        // agent.
        if (!Directory.Exists(folder))
        {
            return [];
        }

        // Ordinal order does not depend on the machine's culture, and forward slashes give the
        // same content path on Windows as elsewhere.
        return Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(full => Path.GetRelativePath(ContentRoot.Path, full).Replace('\\', '/'));
    }

    /// <summary>
    /// A null page leaves the label without a parent, as the main title is, so it belongs to no
    /// single page.
    /// </summary>
    private static void Label(GameObject? page, string name, string text, Vector3 position, float size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(page?.transform, false);
        go.transform.position = position;
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.size = size;
        t.color = Ink;
    }

    private static void Ground(GameObject page, string name, Vector3 position, float width, float height = 0.12f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(page.transform, false);
        go.transform.position = position;
        SpriteRenderer s = go.AddComponent<SpriteRenderer>();
        // Four pixels at four pixels a unit make a sprite one unit square, so the local scale
        // below is the strip's width and height in units.
        s.sprite = Sprite.Create(ShapeTextures.Current.Rect, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 1f), 4f);
        s.transform.localScale = new Vector3(width, height, 1f);
        s.color = new Color(0.36f, 0.62f, 0.3f);
    }
}
