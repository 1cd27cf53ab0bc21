namespace Kiln;

/// <summary>The keys that the engine knows. Letters, digits and control keys have their ASCII codes.</summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,

    /// <summary>The phone's back key.</summary>
    Escape = 27,
    Space = 32,
    Digit0 = 48, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Left, Right, Up, Down, Home, End, Shift, Control, Alt,
}
