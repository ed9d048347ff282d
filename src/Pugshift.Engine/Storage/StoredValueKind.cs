/*
 * Tells integer, float and string values apart as three kinds.
 */
namespace Pugshift.Engine.Storage;

internal enum StoredValueKind
{
    Int,
    Float,
    String,
}
