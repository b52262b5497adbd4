/*
 * Names the keys the engine tells apart; Control has two sides, Shift one.
 */
namespace Zembo.Engine;

public enum Key
{
    Escape,
    Tab,
    Enter,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    LeftControl,
    RightControl,
    A,
    C,
    H,
    O,
    T,
    V,
    X,
}
