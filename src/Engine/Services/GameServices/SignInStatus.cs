/*
 * Outcome handed to Authenticate's callback; LocalGameServices answers only Success or Failed.
 */
namespace Engine.Services.GameServices;

public enum SignInStatus
{
    Success,
    Canceled,
    Failed,
}
