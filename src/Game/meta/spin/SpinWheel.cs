namespace Fendrake;

/// <summary>
/// The wheel's geometry and the arithmetic of one spin, shared by the popup, its art and its segment template.
/// <para>
/// Angles are degrees counter-clockwise, 0 pointing up. Segment i's object is turned by b·(i + 0.5) (b = 360 / N);
/// its wedge, picture and collider sit half a segment clockwise of that axis, so wedge i is centred at b·i. The
/// wheel only ever comes to rest at a whole number of segments, which puts a wedge centre under the pointer.
/// </para>
/// </summary>
public static class SpinWheel
{
    /// <summary>Radius of the coloured disc, in canvas units.</summary>
    public const float Radius = 390f;
    /// <summary>Distance of a segment's collider centre from the wheel centre.</summary>
    public const float ColliderDistance = Radius * 0.6f;
    /// <summary>Seconds the wheel takes to come to rest.</summary>
    public const float TurnSeconds = 5f;
    /// <summary>Draws below this many degrees are unknown to the turn; the wheel goes round at least this far.</summary>
    public const int MinimumTurn = 1000;

    /// <summary>The angle of one segment, b = 360 / N.</summary>
    public static float SegmentAngle(int segments) => segments > 0 ? 360f / segments : 360f;

    /// <summary>The whole segments a draw turns the wheel by: k = the integer part of (a + 1000) / b.</summary>
    public static int TurnSegments(int draw, float segmentAngle) => (int)((draw + MinimumTurn) / segmentAngle);

    /// <summary>The animated turn after the half-segment jump: −(b/2 + b·k) degrees, clockwise.</summary>
    public static float TurnDegrees(int turnSegments, float segmentAngle) => -(segmentAngle / 2f + segmentAngle * turnSegments);

    /// <summary>Where a wheel at <paramref name="rotation"/> rests after the jump and the turn of a draw.</summary>
    public static float RestingRotation(float rotation, int draw, float segmentAngle) =>
        rotation + segmentAngle / 2f + TurnDegrees(TurnSegments(draw, segmentAngle), segmentAngle);

    /// <summary>The segment whose wedge centre is under the pointer when the wheel rests at <paramref name="rotation"/>.</summary>
    public static int SegmentAtRest(float rotation, int segments)
    {
        if (segments <= 0) return 0;
        int i = (int)MathF.Round(-rotation / SegmentAngle(segments)) % segments;
        return i < 0 ? i + segments : i;
    }

    /// <summary>The rotation of segment i's object on the wheel: b·(i + 0.5).</summary>
    public static float SegmentRotation(int index, float segmentAngle) => segmentAngle * (index + 0.5f);

    /// <summary>The local direction (unit, 0 = up) of a segment's wedge centre, half a segment clockwise of its axis.</summary>
    public static Vector2 WedgeDirection(float segmentAngle)
    {
        float r = segmentAngle / 2f * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>
    /// The radius of a segment's collider circle: a ray from the centre meets it while it runs inside the wedge's
    /// angle. It is a hair short of touching its neighbours', so the seam itself, where the opening jump of half a
    /// segment puts the pointer, belongs to no segment and the highlight does not flicker there.
    /// </summary>
    public static float ColliderRadius(float segmentAngle) => ColliderDistance * MathF.Sin(segmentAngle / 2f * MathF.PI / 180f) * 0.995f;

    /// <summary>Small differences from float sums are not a move to another segment.</summary>
    public static bool SameAngle(float a, float b)
    {
        float d = (a - b) % 360f;
        if (d < 0) d += 360f;
        return d < 0.01f || d > 360f - 0.01f;
    }
}
