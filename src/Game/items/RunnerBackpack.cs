/*
 * Gives the backpack slot its own component type, with all behaviour inherited from RunnerWear.
 */
namespace tarnwick;

public sealed class RunnerBackpack : RunnerWear
{
}
