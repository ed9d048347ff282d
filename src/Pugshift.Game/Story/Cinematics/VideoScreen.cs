using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Engine.Video;

namespace Pugshift.Game.Story.Cinematics;

/// <summary>
/// Shows the video player's picture: the texture on <see cref="Picture"/>, sized to the clip's
/// shape inside its parent (the letterboxed frame), so a clip of another shape is letterboxed
/// again rather than stretched.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class VideoScreen : Behaviour
{
    public VideoPlayer? VideoPlayer;
    public RawImage? Picture;

    protected override void LateUpdate()
    {
        if (Picture is null || VideoPlayer is not { } player || !player)
        {
            return;
        }

        Picture.texture = player.texture;
        if (player.clip is { width: > 0, height: > 0 } clip && Picture.rectTransform.parentRect is { } frame)
        {
            Vector2 room = frame.rect.Size;
            float scale = Math.Min(room.X / clip.width, room.Y / clip.height);
            Picture.rectTransform.sizeDelta = new Vector2(clip.width * scale, clip.height * scale);
        }
    }
}
