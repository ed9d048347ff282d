/*
 * Names the ways in which ByteMutation.ApplyTo can damage a file.
 */
namespace Pugshift.Game.Tests.Fuzz;

internal enum ByteMutationKind
{
    FlipBit,
    SetByte,
    Truncate,
    Delete,
    Duplicate,
    SpliceOther,
    HugeNumber,
    DeepNesting,
    SwapStrings,
}
