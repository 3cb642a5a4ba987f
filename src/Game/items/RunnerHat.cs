/*
 * Makes the hat slot a distinct component type; RunnerWear does the wearing and swapping.
 */
namespace tarnwick;

public sealed class RunnerHat : RunnerWear
{
}
