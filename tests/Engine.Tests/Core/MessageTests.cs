/*
 * Checks which components hear a message sent by method name, and which transforms count as
 * children of which. Listeners collect the arguments they get in Heard, so the tests can compare
 * who was reached and with what.
 */
namespace Engine.Tests.Core;

public class MessageTests
{
    private class Listener : Component
    {
        public List<object> Heard { get; } = [];

        public void Greet(SceneObject who) => Heard.Add(who);
    }

    /// <summary>
    /// Adds an overload for strings and inherits the one for a SceneObject, so it answers to both
    /// kinds of argument while Listener answers to one.
    /// </summary>
    private sealed class OtherListener : Listener
    {
        public void Greet(string words) => Heard.Add(words);
    }

    [Fact]
    public void AMessageReachesEveryEnabledComponentWithAMethodForItsArgument_AndNeedsNoReceiver()
    {
        using var t = new TestHost();
        var target = new SceneObject("target");
        var first = target.AddComponent<Listener>();
        var off = target.AddComponent<Listener>();
        off.Enabled = false;
        var other = target.AddComponent<OtherListener>();
        var who = new SceneObject("who");

        target.SendMessage("Greet", who);
        target.SendMessage("Greet", "hello");
        // No component has a method of this name, and the call must pass without an exception.
        target.SendMessage("Wave", who);

        Assert.Equal([who], first.Heard);
        Assert.Empty(off.Heard);
        Assert.Equal([who, "hello"], other.Heard);
        target.SetActive(false);
        target.SendMessage("Greet", who);
        // Still the one entry from before: on an inactive object even an enabled component hears
        // nothing.
        Assert.Single(first.Heard);
    }

    [Fact]
    public void ATransformIsAChildOfItselfAndOfEveryAncestor_NotOfItsChildrenOrStrangers()
    {
        using var t = new TestHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);

        // The root is two levels up, so the check has to follow the whole chain of parents.
        Assert.True(grandchild.Transform.IsChildOf(root.Transform));
        Assert.True(grandchild.Transform.IsChildOf(grandchild.Transform));
        Assert.False(child.Transform.IsChildOf(grandchild.Transform));
        Assert.False(root.Transform.IsChildOf(new SceneObject("stranger").Transform));
    }
}
