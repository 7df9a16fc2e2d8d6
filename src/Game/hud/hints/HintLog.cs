using System.Collections;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A level's solution path, drawn on the board when the player opens the hint: numbered markers on the tap and grid
/// kinds, one line of segments on the army kind. A level whose hint is open shows it again by itself on every play.
/// </summary>
public sealed class HintLog : Component
{
    /// <summary>The path in the order of play, in this object's own coordinates.</summary>
    public Vector3[] localNodes = [Vector3.Zero];
    /// <summary>The same path in world coordinates, snapped onto the nodes and cells under it.</summary>
    public Vector3[] m_WorldNode = [];

    /// <summary>Seconds from one marker to the next; the sound comes 0.2 s after each marker.</summary>
    public const float MarkerInterval = 0.5f;

    /// <summary>Adds a hint to a level scene being built, with its path in world coordinates.</summary>
    public static HintLog Add(World world, IEnumerable<Vector3> path)
    {
        var go = world.CreateObject("HintLog");
        var hint = go.AddComponent<HintLog>();
        hint.localNodes = path.ToArray();
        // Added outside a scene build, the component woke before it had its path.
        hint.Place();
        return hint;
    }

    protected override void Awake() => Place();

    /// <summary>Works out <see cref="m_WorldNode"/> from <see cref="localNodes"/> and this object's placement.</summary>
    public void Place()
    {
        m_WorldNode = new Vector3[localNodes.Length];
        var placement = Transform.LocalToWorld;
        float depth = Transform.Position.Z;
        for (int i = 0; i < localNodes.Length; i++)
        {
            var local = localNodes[i];
            var xy = Vector2.Transform(new Vector2(local.X, local.Y), placement);
            var world = new Vector3(xy, local.Z + depth);
            // A point drawn slightly off its node still lands exactly on it.
            foreach (var c in World.Physics.OverlapPointAll(xy))
            {
                if (c.GameObject.GetComponent<Node>() is null && c.GameObject.GetComponent<IHintAnchor>() is null) continue;
                world = c.GameObject.Transform.Position;
                break;
            }
            m_WorldNode[i] = world;
        }
    }

    protected override void Start()
    {
        if (SaveLoadGame.I.IsOpenHint(Game.Level)) ShowHintLog();
    }

    /// <summary>
    /// Draws the hint in the form of the level's kind. Returns false when this level cannot draw one
    /// (a kind without a hint form, or a grid level without its ground), so the caller does not charge for it.
    /// </summary>
    public bool ShowHintLog()
    {
        switch (KindTraits.Of(World).HintForm)
        {
            case HintForm.Markers:
                StartCoroutine(Markers("prefabs/HintLogType1", 0f, 4.8f));
                return true;
            case HintForm.Line:
                DrawLine();
                return true;
            case HintForm.TileMarkers:
                if (World.FindObjectOfType<IHintGrid>() is not { } grid) return false;
                StartCoroutine(Markers("prefabs/HintLogType4", grid.SpriteWorldWidth / 4f, 5.3f));
                return true;
            default:
                return false;
        }
    }

    /// <summary>How far a tile's second (third, …) number stands beside its first: a marker and a little more.</summary>
    public const float RepeatShift = 0.58f;

    private IEnumerator Markers(string template, float q, float depthLift)
    {
        int step = 1;
        var visits = new List<Vector3>();
        foreach (var p in m_WorldNode)
        {
            // A tile the way crosses again gets its next number beside the first, not over it.
            int before = visits.Count(v => MathF.Abs(v.X - p.X) < 0.01f && MathF.Abs(v.Y - p.Y) < 0.01f);
            visits.Add(p);
            float y = p.Y - q;
            var marker = World.Templates.Spawn(template, new Vector3(p.X + q + before * RepeatShift, y, y - depthLift));
            if (marker?.GetComponent<HintBoard>()?.textInfo is { } text) text.Text = step.ToString(CultureInfo.InvariantCulture);
            step++;
            yield return new WaitForSeconds(0.2f);
            SFXManager.instance?.PlaySFX(Clip.ShowHint);
            yield return new WaitForSeconds(0.3f);
        }
    }

    private void DrawLine()
    {
        SFXManager.instance?.PlaySFX(Clip.ShowHint);
        for (int i = 0; i + 1 < m_WorldNode.Length; i++)
        {
            var p = m_WorldNode[i];
            var q = m_WorldNode[i + 1];
            var segment = World.Templates.Spawn("prefabs/HintLogType2", new Vector3((p.X + q.X) / 2f, (p.Y + q.Y) / 2f, q.Z));
            if (segment is null) continue;
            float length = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
            segment.Transform.LocalScale = new Vector2(length / HintViews.SegmentBodyLength, 1f);
            segment.Transform.LocalRotation = MathF.Atan2(q.X - p.X, p.Y - q.Y) * 57.29578f + 90f;
        }
    }
}
