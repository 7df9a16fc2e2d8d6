using System.Text.Json;

namespace Hedgefire.Engine;

/// <summary>
/// Loads a rig from JSON. The format (comments and trailing commas allowed; unknown fields are refused):
/// <code>
/// {
///   "name": "king",
///   "bones": [ { "name": "root" },
///              { "name": "body", "parent": "root", "x": 0, "y": 0.5, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "torso", "bone": "body", "order": 0, "visible": true, "shapes": [ SHAPE, ... ] } ],
///   "skins": [ { "name": "0" },
///              { "name": "1", "swaps": { "#3f8cff": "#e8553a" }, "slots": { "torso": [ SHAPE, ... ] } } ],
///   "clips": [ { "name": "idle", "duration": 1.0, "ease": "smooth",
///                "bones": { "head": { "rotate": [[0, 0], [0.5, 5], [1, 0, "linear"]],
///                                     "x": [...], "y": [...], "scaleX": [...], "scaleY": [...] } },
///                "slots": { "eyes": [[0.5, false]] },
///                "events": [[0.35, "hit"]] } ]
/// }
/// </code>
/// A key is <c>[time, value]</c> or <c>[time, value, ease]</c> with ease "linear", "stepped" or "smooth"
/// (the clip's "ease", else linear, when left out). Bone keys are offsets from the setup pose; scale keys are factors.
/// A SHAPE is an object with a "kind" — rect, roundedRect, ellipse, circle, polygon, triangle, capsule, line,
/// polyline, ring, star — and the fields that kind uses: "center" [x, y], "size" [w, h], "radius", "inner", "tips",
/// "points" [[x, y], ...], "thickness", "closed", "start", "sweep", "rotation"; "fill" ("#rrggbb",
/// {"top", "bottom"} or {"center", "rim"}); "outline" {"color", "width"}; "shadow" {"offset", "alpha", "softness"}.
/// Every problem is reported as a <see cref="RigFormatException"/> naming the source, the JSON path and the fault.
/// </summary>
public static class RigJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private static readonly Dictionary<string, BoneProperty> Properties = new(StringComparer.Ordinal)
    {
        ["rotate"] = BoneProperty.Rotation, ["x"] = BoneProperty.X, ["y"] = BoneProperty.Y,
        ["scaleX"] = BoneProperty.ScaleX, ["scaleY"] = BoneProperty.ScaleY,
    };

    /// <param name="json">The rig's text.</param>
    /// <param name="source">What to call it in errors (a file name).</param>
    public static RigData Parse(string json, string source = "rig")
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw new RigFormatException($"{source}: not valid JSON: {e.Message}"); }
        using (doc)
        {
            try { return Read(doc.RootElement); }
            catch (RigFormatException e) { throw new RigFormatException($"{source}: {e.Message}"); }
        }
    }

    private static RigData Read(JsonElement root)
    {
        const string at = "$";
        ArtJson.Fields(root, at, "name", "bones", "slots", "skins", "clips");
        var b = new RigBuilder(ArtJson.Text(ArtJson.Required(root, "name", at), "$.name"));

        foreach (var (bone, p) in ArtJson.Items(ArtJson.Required(root, "bones", at), "$.bones"))
        {
            ArtJson.Fields(bone, p, "name", "parent", "x", "y", "rotation", "scaleX", "scaleY");
            b.Bone(ArtJson.Text(ArtJson.Required(bone, "name", p), p + ".name"),
                   ArtJson.Optional(bone, "parent") is { } parent ? ArtJson.Text(parent, p + ".parent") : null,
                   ArtJson.Number(bone, "x", p, 0f), ArtJson.Number(bone, "y", p, 0f), ArtJson.Number(bone, "rotation", p, 0f),
                   ArtJson.Number(bone, "scaleX", p, 1f), ArtJson.Number(bone, "scaleY", p, 1f));
        }

        if (ArtJson.Optional(root, "slots") is { } slots)
            foreach (var (slot, p) in ArtJson.Items(slots, "$.slots"))
            {
                ArtJson.Fields(slot, p, "name", "bone", "order", "visible", "shapes");
                var shapes = ArtJson.Optional(slot, "shapes") is { } s ? ArtJson.Shapes(s, p + ".shapes") : [];
                b.Slot(ArtJson.Text(ArtJson.Required(slot, "name", p), p + ".name"), ArtJson.Text(ArtJson.Required(slot, "bone", p), p + ".bone"),
                       shapes, (int)ArtJson.Number(slot, "order", p, 0f),
                       ArtJson.Optional(slot, "visible") is not { } v || ArtJson.Flag(v, p + ".visible"));
            }

        if (ArtJson.Optional(root, "skins") is { } skins)
            foreach (var (skin, p) in ArtJson.Items(skins, "$.skins"))
            {
                ArtJson.Fields(skin, p, "name", "swaps", "slots");
                b.Skin(ArtJson.Text(ArtJson.Required(skin, "name", p), p + ".name"), sb => ReadSkin(sb, skin, p));
            }

        if (ArtJson.Optional(root, "clips") is { } clips)
            foreach (var (clip, p) in ArtJson.Items(clips, "$.clips"))
            {
                ArtJson.Fields(clip, p, "name", "duration", "ease", "bones", "slots", "events");
                var name = ArtJson.Text(ArtJson.Required(clip, "name", p), p + ".name");
                float duration = ArtJson.Number(ArtJson.Required(clip, "duration", p), p + ".duration");
                var ease = ArtJson.Optional(clip, "ease") is { } e ? Ease(e, p + ".ease") : KeyEase.Linear;
                b.Clip(name, duration, cb => ReadClip(cb, clip, p, ease));
            }

        return b.Build();
    }

    private static void ReadSkin(SkinBuilder sb, JsonElement skin, string p)
    {
        if (ArtJson.Optional(skin, "swaps") is { } swaps)
        {
            if (swaps.ValueKind != JsonValueKind.Object) throw ArtJson.Fail(p + ".swaps", "expected an object of \"#from\": \"#to\"");
            foreach (var sw in swaps.EnumerateObject())
            {
                string sp = $"{p}.swaps.{sw.Name}";
                Color from;
                try { from = Color.FromHex(sw.Name); }
                catch (FormatException) { throw ArtJson.Fail(sp, $"colour '{sw.Name}' is not #rrggbb or #rrggbbaa"); }
                sb.Swap(from, ArtJson.Colour(sw.Value, sp));
            }
        }
        if (ArtJson.Optional(skin, "slots") is { } slots)
        {
            if (slots.ValueKind != JsonValueKind.Object) throw ArtJson.Fail(p + ".slots", "expected an object of slot name: [shapes]");
            foreach (var s in slots.EnumerateObject()) sb.Slot(s.Name, ArtJson.Shapes(s.Value, $"{p}.slots.{s.Name}"));
        }
    }

    private static void ReadClip(ClipBuilder cb, JsonElement clip, string p, KeyEase ease)
    {
        if (ArtJson.Optional(clip, "bones") is { } bones)
        {
            if (bones.ValueKind != JsonValueKind.Object) throw ArtJson.Fail(p + ".bones", "expected an object of bone name: {property: keys}");
            foreach (var bone in bones.EnumerateObject())
            {
                string bp = $"{p}.bones.{bone.Name}";
                ArtJson.Fields(bone.Value, bp, [.. Properties.Keys]);
                foreach (var prop in bone.Value.EnumerateObject())
                {
                    var keys = ArtJson.Items(prop.Value, $"{bp}.{prop.Name}").Select(k => Key(k.Item, k.Path, ease)).ToArray();
                    cb.Keys(bone.Name, Properties[prop.Name], keys);
                }
            }
        }
        if (ArtJson.Optional(clip, "slots") is { } slots)
        {
            if (slots.ValueKind != JsonValueKind.Object) throw ArtJson.Fail(p + ".slots", "expected an object of slot name: [[time, visible], ...]");
            foreach (var slot in slots.EnumerateObject())
                foreach (var (k, kp) in ArtJson.Items(slot.Value, $"{p}.slots.{slot.Name}"))
                {
                    if (k.ValueKind != JsonValueKind.Array || k.GetArrayLength() != 2) throw ArtJson.Fail(kp, $"expected [time, visible], found {ArtJson.Describe(k)}");
                    cb.Visibility(slot.Name, (ArtJson.Number(k[0], kp + "[0]"), ArtJson.Flag(k[1], kp + "[1]")));
                }
        }
        if (ArtJson.Optional(clip, "events") is { } events)
            foreach (var (ev, ep) in ArtJson.Items(events, p + ".events"))
            {
                if (ev.ValueKind != JsonValueKind.Array || ev.GetArrayLength() != 2) throw ArtJson.Fail(ep, $"expected [time, \"name\"], found {ArtJson.Describe(ev)}");
                cb.Event(ArtJson.Number(ev[0], ep + "[0]"), ArtJson.Text(ev[1], ep + "[1]"));
            }
    }

    private static Keyframe Key(JsonElement k, string path, KeyEase fallback)
    {
        int n = k.ValueKind == JsonValueKind.Array ? k.GetArrayLength() : 0;
        if (n is not (2 or 3)) throw ArtJson.Fail(path, $"expected [time, value] or [time, value, ease], found {ArtJson.Describe(k)}");
        return new Keyframe(ArtJson.Number(k[0], path + "[0]"), ArtJson.Number(k[1], path + "[1]"), n == 3 ? Ease(k[2], path + "[2]") : fallback);
    }

    private static KeyEase Ease(JsonElement v, string path) => ArtJson.Text(v, path) switch
    {
        "linear" => KeyEase.Linear,
        "stepped" => KeyEase.Stepped,
        "smooth" => KeyEase.Smooth,
        var other => throw ArtJson.Fail(path, $"unknown ease '{other}' (linear, stepped or smooth)"),
    };
}
