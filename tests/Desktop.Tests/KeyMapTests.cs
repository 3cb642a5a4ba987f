/*
 * Checks the translation from raylib's keyboard codes to the engine's own keys, which is a pure
 * call to KeyMap.ToKey with no window or shared state. Regular families are walked in loops that
 * build the enum names on both sides, while the theory lists single pairs whose names or results
 * follow no such pattern.
 */
using Engine.Input;
using Raylib_cs;
using Tarnwick.Desktop.Input;

namespace Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Letters_digits_and_function_keys_map_to_the_keys_of_the_same_name()
    {
        // Enum.Parse throws on a name that is missing, so a letter absent from either enum fails
        // the test too.
        for (var c = 'A'; c <= 'Z'; c++)
            Assert.Equal(Enum.Parse<Key>(c.ToString()), KeyMap.ToKey(Enum.Parse<KeyboardKey>(c.ToString())));
        // Raylib spells the digit keys as words, so the position in this array is the digit:
        // digits[7] is "Seven".
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (var d = 0; d < 10; d++)
        {
            // Adding d relies on the engine's ten digit keys having consecutive values from
            // Digit0. The top row and the keypad must both land on the same key.
            Assert.Equal(Key.Digit0 + d, KeyMap.ToKey(Enum.Parse<KeyboardKey>(digits[d])));
            Assert.Equal(Key.Digit0 + d, KeyMap.ToKey(Enum.Parse<KeyboardKey>($"Kp{d}")));
        }
        for (var f = 1; f <= 12; f++)
            Assert.Equal(Enum.Parse<Key>($"F{f}"), KeyMap.ToKey(Enum.Parse<KeyboardKey>($"F{f}")));
    }

    // keys a player may choose for an action, each under its own name
    [Theory]
    [InlineData(KeyboardKey.Comma, Key.Comma)]
    [InlineData(KeyboardKey.Period, Key.Period)]
    [InlineData(KeyboardKey.Slash, Key.Slash)]
    [InlineData(KeyboardKey.Semicolon, Key.Semicolon)]
    [InlineData(KeyboardKey.Apostrophe, Key.Apostrophe)]
    [InlineData(KeyboardKey.Minus, Key.Minus)]
    [InlineData(KeyboardKey.KpSubtract, Key.Minus)]
    [InlineData(KeyboardKey.LeftBracket, Key.LeftBracket)]
    [InlineData(KeyboardKey.Backslash, Key.Backslash)]
    [InlineData(KeyboardKey.Grave, Key.Grave)]
    [InlineData(KeyboardKey.RightAlt, Key.RightAlt)]
    [InlineData(KeyboardKey.PageDown, Key.PageDown)]
    [InlineData(KeyboardKey.Delete, Key.Delete)]
    [InlineData(KeyboardKey.CapsLock, Key.None)]
    public void Punctuation_alt_and_the_editing_keys_map_too_and_an_unknown_key_to_none(KeyboardKey raylib, Key expected) =>
        Assert.Equal(expected, KeyMap.ToKey(raylib));
}
