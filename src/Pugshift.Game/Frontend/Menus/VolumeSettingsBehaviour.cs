using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// The music and effects sliders: they start at the profile's volumes, a change goes into the
/// profile (and so the mixer) at once, and the profile is saved once when the panel closes.
/// </summary>
public sealed class VolumeSettingsBehaviour : Behaviour
{
    public Slider? MusicSlider;
    public Slider? SoundSlider;

    private PlayerProfile? _profile;
    private ProfileSaveSystem? _save;
    private bool _dirty;

    protected override void Start()
    {
        _save = world.Find<ProfileSaveSystem>();
        _profile = _save?.ActiveProfile;
        if (_profile is null)
        {
            return;
        }

        MusicSlider?.SetValueWithoutNotify(_profile.FMusicVolume);
        SoundSlider?.SetValueWithoutNotify(_profile.FSoundVolume);
        MusicSlider?.onValueChanged.AddListener(MusicChanged);
        SoundSlider?.onValueChanged.AddListener(SoundChanged);
    }

    protected override void OnDestroy()
    {
        MusicSlider?.onValueChanged.RemoveListener(MusicChanged);
        SoundSlider?.onValueChanged.RemoveListener(SoundChanged);
    }

    protected override void OnDisable()
    {
        if (_dirty)
        {
            _save?.MarkDirty();
        }

        _dirty = false;
    }

    private void MusicChanged(float value)
    {
        _profile!.FMusicVolume = value;
        _dirty = true;
    }

    private void SoundChanged(float value)
    {
        _profile!.FSoundVolume = value;
        _dirty = true;
    }
}
