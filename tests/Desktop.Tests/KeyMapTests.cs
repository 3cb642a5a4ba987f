/*
 * Checks that KeyMap turns raylib's letter, digit, keypad and function keys into the engine's
 * keys, pairing most of them by enum name.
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
        for (var c = 'A'; c <= 'Z'; c++)
            Assert.Equal(Enum.Parse<Key>(c.ToString()), KeyMap.ToKey(Enum.Parse<KeyboardKey>(c.ToString())));
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (var d = 0; d < 10; d++)
        {
            // Raylib spells its digits as words, hence the table; the engine's are reached by
            // counting up from Digit0.
            Assert.Equal(Key.Digit0 + d, KeyMap.ToKey(Enum.Parse<KeyboardKey>(digits[d])));
            Assert.Equal(Key.Digit0 + d, KeyMap.ToKey(Enum.Parse<KeyboardKey>($"Kp{d}")));
        }
        for (var f = 1; f <= 12; f++)
            Assert.Equal(Enum.Parse<Key>($"F{f}"), KeyMap.ToKey(Enum.Parse<KeyboardKey>($"F{f}")));
    }
}
