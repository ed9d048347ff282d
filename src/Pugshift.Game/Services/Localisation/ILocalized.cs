namespace Pugshift.Game.Services.Localisation;

/// <summary>An on-screen element whose text or font depends on the language; refreshed when it changes.</summary>
public interface ILocalized
{
    void ApplyLocalization();
}
