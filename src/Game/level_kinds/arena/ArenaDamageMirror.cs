using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Keeps a second text showing what the first shows (the video upgrade's power gain).</summary>
public sealed class ArenaDamageMirror : Component
{
    public Text? source;
    public Text? target;

    protected override void Update()
    {
        if (source is not null && target is not null && target.Content != source.Content) target.Content = source.Content;
    }
}
