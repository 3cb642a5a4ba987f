namespace Engine.Core;

/// <summary>
/// How many of the things a host keeps alive there are at one moment: scene objects, components that tick,
/// routines, physics bodies, shapes and contacts, mesh renderers and canvas widgets. The same screen counted early and
/// late in a long run gives the same figures unless something piles up.
/// </summary>
public readonly record struct HostCensus(
    int Objects,
    int Ticking,
    int Routines,
    int Bodies,
    int Shapes,
    int Contacts,
    int Renderers,
    int Widgets)
{
    public override string ToString() =>
        $"objects {Objects}, ticking {Ticking}, routines {Routines}, bodies {Bodies}, shapes {Shapes}, contacts {Contacts}, renderers {Renderers}, widgets {Widgets}";
}
