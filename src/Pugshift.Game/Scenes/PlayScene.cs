/*
 * Assembles the scene that levels are played in, creating its objects in code and connecting them
 * by reference. Build works from the bottom up: camera and loading cover, spawn portal and player,
 * then the managers that refer to them, and last the menus, progress bar and HUD. LevelManager
 * holds the player and the intro, GameManager holds LevelManager, and many later components hold
 * GameManager, so the order of the calls matters. DiePortalTemplate supplies the portal template
 * that GameManager is given.
 */
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story;
using Pugshift.Game.Story.Agents;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Story.Music;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Dimension;
using Pugshift.Game.World.Ghost;
using Pugshift.Game.World.Pooling;
using Pugshift.Game.World.Triggers;
using Pugshift.Game.World.View;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The gameplay scene every level is played in: the camera rig, the level and game managers, the
/// spawn portal (with its sound), the die portal template, the loading cover, the touch areas and
/// the (inactive) player.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";
    public const string DiePortalPath = "templates/DiePortal";
    public const string PortalSound = "SFX_Portal_Transition";

    public static readonly Color Sky = new(0.11f, 0.12f, 0.2f);

    /// <summary>
    /// Needs SoundManager and InputChannels in EngineRuntime.Current beforehand, as both are
    /// fetched while building. The objects are created without naming a scene, while the progress
    /// bar and the HUD are handed the scene to work on.
    /// </summary>
    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5.5f;
        camera.backgroundColor = Sky;
        CameraController2D cameraController = cameraObject.AddComponent<CameraController2D>();
        cameraObject.AddComponent<PlayCameraRig>();
        cameraObject.AddComponent<CameraRenderer>();

        var cover = new GameObject("LoadingBackground");
        cover.transform.SetParent(cameraObject.transform, worldPositionStays: false);
        // One unit in front of the camera, which stands at z -10. Being the camera's child, the
        // cover stays in view wherever the camera goes, and its sorting order of 1000 draws it
        // over the portals at 5 and 6.
        cover.transform.localPosition = new Vector3(0f, 0f, 1f);
        SpriteRenderer coverLook = cover.AddComponent<SpriteRenderer>();
        coverLook.sprite = PlaceholderLook.Box(new Vector2(1f, 1f), Sky);
        coverLook.sortingOrder = 1000;
        // The sprite is a one-unit box, so the scale is the cover's size: 60 by 40 units, far more
        // than the view at an orthographic size of 5.5. It has the camera's background colour.
        cover.transform.localScale = new Vector3(60f, 40f, 1f);

        var portal = new GameObject("SpawnPortal");
        SpriteRenderer portalLook = portal.AddComponent<SpriteRenderer>();
        portalLook.sprite = PortalArt.Sprite();
        portalLook.color = PortalArt.Spawn;
        portalLook.sortingOrder = 5;
        // Starts hidden; LevelIntro receives the portal below.
        portal.SetActive(false);

        GameObject player = PlayerTemplate.Create();
        // The hat goes on before the player is switched off, and the search includes inactive
        // children so that the skeleton is found either way. A template without a SkeletonRenderer
        // breaks this line.
        Economy.Hats.EquipableHat.Dress(player.GetComponentInChildren<Engine.Animation.SkeletonRenderer>(includeInactive: true)!);
        player.SetActive(false);

        var managers = new GameObject("Managers") { tag = Frontend.Classic.RetryMenu.GameManagerTag };
        LevelManager levelManager = managers.AddComponent<LevelManager>();
        levelManager.Player = player;
        levelManager.EpisodesDatabase = EpisodesDatabase.Load();
        LevelIntro intro = managers.AddComponent<LevelIntro>();
        intro.SpawnPortal = portal;
        intro.LoadingBackground = cover;
        intro.CameraController = cameraController;
        SoundManager sound = EngineRuntime.Current.Get<SoundManager>();
        // The handler keeps the sound manager fetched above, so the runtime isn't asked again each
        // time the portal opens.
        intro.PortalOpened += () => sound.PlaySound(PortalSound);
        levelManager.Intro = intro;
        TouchControls.Create();

        GameManager gameManager = managers.AddComponent<GameManager>();
        gameManager.LevelManager = levelManager;
        gameManager.DiePortal = DiePortalTemplate();
        gameManager.CompleteGameInput = EngineRuntime.Current.Get<InputChannels>().Get(InputChannels.Complete);
        // From here on the components are given the finished gameManager, so it has to be created
        // and filled in first.
        managers.AddComponent<CoinManager>().GameManager = gameManager;
        LevelTriggersSystem triggers = managers.AddComponent<LevelTriggersSystem>();
        triggers.GameManager = gameManager;
        new GameObject(PoolingManager.ObjectName).AddComponent<PoolingManager>().GameManager = gameManager;
        managers.AddComponent<CoinMagnet>().Player = player;
        CharacterPool.Ensure();
        managers.AddComponent<DialogueRunner>();
        DialogueTriggerHandlerSystem dialogueTriggers = managers.AddComponent<DialogueTriggerHandlerSystem>();
        dialogueTriggers.LevelTriggersSystem = triggers;
        // The instancer is added to the same managers object and stored at once; the runner added
        // just before stands on that object as well.
        dialogueTriggers.DialogueInstancer = managers.AddComponent<DialogueInstancer>();
        managers.AddComponent<LordSkerRider>();
        Online.Achievements.RunAchievementTrackers.AddPlayTrackers(managers);
        PlayTutorial.Build(managers);
        PlayLevelTrackBehaviour.Create(managers, levelManager, gameManager);
        PlayCinematics.Build(levelManager, gameManager);
        PlayMarkers.Build();
        DimensionSwitchRig.Build(cameraObject, player);

        // The profile's level-end listeners.
        var profile = new GameObject("LevelEndProfile");
        profile.AddComponent<LevelRunEvents>().GameManager = gameManager;
        // C# evaluates the left side's call first, so SetLevelCompleteBehaviour is added to the
        // object before the DeathlessTrackBehaviour it is given. Keep this in mind if the order of
        // components matters to a listener.
        profile.AddComponent<SetLevelCompleteBehaviour>().DeathlessTracker = profile.AddComponent<DeathlessTrackBehaviour>();
        profile.AddComponent<SaveLevelProgressBehaviour>();
        profile.AddComponent<UnlockNextLevelBehaviour>();
        profile.AddComponent<SavePlayerCoinsBehaviour>();
        profile.AddComponent<LevelAttemptsBehaviour>();

        var ghost = new GameObject("Ghost");
        ghost.AddComponent<RunTape>();
        ghost.AddComponent<GhostRunner>();

        // Must come before the progress bar, which searches the scene for the playing view by name
        // and throws if there is none.
        PlayMenus.Build();
        PlayProgressBar.Build(scene);
        PlayHud.Build(scene);
    }

    /// <summary>
    /// Gets the template by its resource path, so that building the scene again can reuse it.
    /// </summary>
    private static GameObject DiePortalTemplate()
    {
        if (Resources.TryLoad(DiePortalPath, out GameObject existing))
        {
            // Returned as it stands: the sprite, colour and sorting order below are applied just
            // to a newly created template.
            return existing;
        }

        GameObject template = Resources.CreateTemplate(DiePortalPath, "DiePortal");
        SpriteRenderer look = template.AddComponent<SpriteRenderer>();
        look.sprite = PortalArt.Sprite();
        look.color = PortalArt.Die;
        // One above the spawn and end portals, which are drawn at 5.
        look.sortingOrder = 6;
        return template;
    }
}
