namespace Pugshift.Engine.Storage;

/// <summary>
/// Lets a type prepare its fields before <see cref="JsonUtility"/> writes them and rebuild its
/// own state after they are read, e.g. to keep a dictionary as parallel key and value lists.
/// </summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Runs just before the object's fields are written.</summary>
    void OnBeforeSerialize();

    /// <summary>Runs once the JSON members present have been read into the object.</summary>
    void OnAfterDeserialize();
}
