namespace Brindlemoor.Game;

/// <summary>A remote configuration that is one JSON object.</summary>
public class VOQConfigJSON : VOQConfig
{
    public override void ApplyABTests() { }

    public override void ProcessCfg(string text)
    {
        m_data = GenericJson.ParseObject(text);
        base.ProcessCfg(text);
    }
}
