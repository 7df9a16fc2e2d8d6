using System.Globalization;
using System.Text;
using System.Text.Json;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// Analytics kept on the device: each event becomes one JSON line (name, typed parameters, UTC time, user)
/// appended to <see cref="FileName"/> in the data directory.
/// </summary>
public sealed class JsonLinesAnalytics(IDataFiles files, IClock clock) : IAnalyticsBackend
{
    public const string FileName = "analytics.jsonl";

    private string userId = "";
    private bool enabled;

    public void SetUserId(string userId) => this.userId = userId;

    public void SetAnalyticsCollectionEnabled(bool enabled) => this.enabled = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!enabled) return;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case long l: json.WriteNumber(p.Name, l); break;
                    case double d when double.IsFinite(d): json.WriteNumber(p.Name, d); break;
                    // JSON has no NaN or infinity; keep the value readable rather than lose the event.
                    case double d: json.WriteString(p.Name, d.ToString(CultureInfo.InvariantCulture)); break;
                    default: json.WriteString(p.Name, p.Value?.ToString() ?? ""); break;
                }
            }
            json.WriteEndObject();
            json.WriteString("time", clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("user", userId);
            json.WriteEndObject();
        }
        files.AppendLine(FileName, Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
