namespace Engine.Animation;

/// <summary>What an animation event hands to the method it calls.</summary>
public enum AnimationEventArgument
{
    None,
    String,
    Float,
    Int,
}
