namespace Pugshift.Engine.Animation;

/// <summary>Something the animation clock advances once a frame while it is registered.</summary>
internal interface IAnimated
{
    /// <summary>Place in the world's list, -1 when not registered.</summary>
    int AnimatedIndex { get; set; }

    /// <summary>Advances by the frame's scaled time.</summary>
    void Advance(float deltaTime);
}
