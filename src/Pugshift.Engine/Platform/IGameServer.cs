namespace Pugshift.Engine.Platform;

/// <summary>
/// Which game service the platform services speak to, changeable while the game runs (the
/// sign-in screen's server address). Changing it replaces the world's sign-in, saved-games and
/// achievements services, so code that keeps one resolves it again on <see cref="Changed"/>.
/// </summary>
public interface IGameServer
{
    /// <summary>The service's address; null while the game plays with the device's own services.</summary>
    Uri? Address { get; }

    /// <summary>Speaks to the service at <paramref name="address"/> from now on (null: to none).</summary>
    void Use(Uri? address);

    /// <summary>Raised on the main thread after the services were replaced.</summary>
    event Action? Changed;

    /// <summary>An http or https address with a host, or null.</summary>
    static Uri? Parse(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
            ? uri
            : null;
}
