using System.Collections;
using System.Numerics;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.Core.Loading;

/// <summary>
/// The opening of a level: after a pause the spawn portal grows at the level start, the camera
/// zooms out on it, the player jumps out and the portal closes behind it (a boss level also
/// pulls the camera back). After a retry the portal flashes open and shrinks away.
/// </summary>
public sealed class LevelIntro : Behaviour
{
    private const float PortalSize = 3.5f;
    private const float IntroCameraSize = 5.5f;

    /// <summary>The camera's size while the level loads, before the intro zooms out.</summary>
    private const float LoadingCameraSize = 0.5f;

    /// <summary>Seconds between the level's scene being ready and the intro.</summary>
    public float PlayDelay = 3f;

    /// <summary>Extra cameras whose size follows the main camera during the intro.</summary>
    public Camera[] Cameras = [];

    public GameObject? SpawnPortal;

    public GameObject? LoadingBackground;

    /// <summary>The gameplay camera's controller, which the intro points at the spawn portal.</summary>
    public CameraController2D? CameraController;

    /// <summary>Raised when the portal is placed at the level start (the portal sound plays here).</summary>
    public event Action? PortalOpened;

    /// <summary>Starts the intro of the level the manager has just loaded.</summary>
    public void Play(LevelManager levels)
    {
        if (Camera.main is { } main)
        {
            main.orthographicSize = LoadingCameraSize;
        }

        StartCoroutine(AfterDelay(PlayDelay, levels));
    }

    /// <summary>After a retry: flash the portal open and shrink it away.</summary>
    public void ReplayPortal() => StartCoroutine(ReplaySpawnPortal());

    private IEnumerator ReplaySpawnPortal()
    {
        if (SpawnPortal is null)
        {
            yield break;
        }

        SpawnPortal.SetActive(true);
        Transform portal = SpawnPortal.transform;
        portal.localScale = new Vector3(PortalSize);
        yield return new WaitForSeconds(0.1f);
        while (portal.localScale != Vector3.Zero)
        {
            portal.localScale = VectorMath.MoveTowards(portal.localScale, Vector3.Zero, 30f * Time.deltaTime);
            yield return null;
        }

        SpawnPortal.SetActive(false);
    }

    private IEnumerator AfterDelay(float seconds, LevelManager levels)
    {
        yield return new WaitForSeconds(seconds);
        yield return Sequence(levels);
    }

    private IEnumerator Sequence(LevelManager levels)
    {
        SpawnPortal?.SetActive(true);
        LoadingBackground?.SetActive(false);
        CameraController2D? controller = CameraController;
        Transform? portal = SpawnPortal?.transform;
        // The level is loaded by now: grow the portal where the pug comes out, not wherever it
        // last stood (the map's corner on a first start), from where it would jump once grown.
        if (portal is not null && levels.ActiveSceneData is not null)
        {
            portal.position = PortalPosition(levels);
        }

        if (portal is not null && controller is not null)
        {
            controller.AddCameraTarget(portal, 1f, 1f, 0f);
            controller.MoveCameraInstantlyToPosition(new Vector2(portal.position.X, portal.position.Y));
        }

        if (portal is not null)
        {
            portal.localScale = Vector3.Zero;
            while (portal.localScale.Length() < PortalSize)
            {
                portal.localScale = VectorMath.MoveTowards(portal.localScale, new Vector3(PortalSize), 3f * Time.deltaTime);
                yield return null;
            }
        }

        while (levels.ActiveSceneData is null)
        {
            yield return null;
        }

        if (portal is not null)
        {
            portal.position = PortalPosition(levels);
            if (controller is not null)
            {
                controller.RemoveAllCameraTargets();
                controller.AddCameraTarget(portal, 1f, 1f, 0f);
                controller.MoveCameraInstantlyToPosition(new Vector2(portal.position.X, portal.position.Y));
            }
        }

        PortalOpened?.Invoke();
        yield return ZoomOut(controller);

        foreach (Camera camera in Cameras)
        {
            camera.orthographicSize = IntroCameraSize;
        }

        GameObject? player = levels.InitPlayer();

        // One physics step to settle, whatever the frame rate, then out of the portal.
        yield return WaitForFixedUpdate.Instance;
        player?.GetComponent<IRunPlayer>()?.JumpFromPortal();

        yield return new WaitForSeconds(0.2f);

        if (levels.ActiveLevelConfiguration?.IsBossLevel == true && controller is not null)
        {
            while (controller.OffsetY < 4f && controller.OffsetX < 5f)
            {
                controller.OffsetY = Mathf.MoveTowards(controller.OffsetY, 4f, 2.5f * Time.deltaTime);
                controller.OffsetX = Mathf.MoveTowards(controller.OffsetX, 5f, 2.5f * Time.deltaTime);
                yield return null;
            }
        }

        if (portal is not null)
        {
            while (portal.localScale != Vector3.Zero)
            {
                portal.localScale = VectorMath.MoveTowards(portal.localScale, Vector3.Zero, 7.5f * Time.deltaTime);
                yield return null;
            }
        }
    }

    private static Vector3 PortalPosition(LevelManager levels) =>
        Helper.GetQuickPlayPosition(out Vector3 quickPlay)
            ? quickPlay
            : (levels.ActiveSceneData?.LevelStart?.position ?? Vector3.Zero) + new Vector3(0f, 1f, -0.15f);

    private IEnumerator ZoomOut(CameraController2D? controller)
    {
        Camera? main = Camera.main;
        if (main is null)
        {
            yield break;
        }

        float zoomSpeed = 0f;
        while (main.orthographicSize < IntroCameraSize)
        {
            float dt = Time.deltaTime;
            if (zoomSpeed < 20f)
            {
                zoomSpeed += IntroCameraSize * dt;
            }

            main.orthographicSize = Mathf.MoveTowards(main.orthographicSize, IntroCameraSize, zoomSpeed * dt);
            foreach (Camera camera in Cameras)
            {
                camera.orthographicSize = main.orthographicSize;
            }

            if (controller is not null && controller.OffsetY < 3f)
            {
                controller.OffsetY = Mathf.MoveTowards(controller.OffsetY, 3f, 0.5f * dt);
            }

            yield return null;
        }
    }
}
