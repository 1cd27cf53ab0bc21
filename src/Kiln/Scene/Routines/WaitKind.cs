/*
 * Selects the test that ends a Wait; NextFrame must stay zero because Wait.NextFrame is the
 * default value.
 */
namespace Kiln;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Operation,
    Nested,
    Condition,
}
