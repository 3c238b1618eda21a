namespace Brindlemoor.Game;

/// <summary>Stands in for an effect that has a variant for each quality level.</summary>
public sealed class VOQFXLOD : Component
{
    public List<Template> m_objLODs = [];

    /// <summary>For each quality level, the variant's index; negative for no effect.</summary>
    public List<int> m_qualityToObj = [];

    public Node? Instantiate()
    {
        var variant = m_qualityToObj[App.QualityLevel];
        var copy = variant < 0 ? null : m_objLODs[variant].Spawn();
        copy?.Name = m_objLODs[variant].Name + " (Clone)";
        return copy;
    }
}
