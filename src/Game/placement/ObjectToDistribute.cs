namespace tarnwick;

/// <summary>One entry of an <see cref="AdvancedObjectDistribution"/>: a main object and the objects placed with it.</summary>
public sealed class ObjectToDistribute
{
    public ObjectTemplate parentTemplate = null!;

    public ChildObjectToDistribute[] childTemplates = [];
}
