using System.Text.Json;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// What the push stand-in keeps between runs in "push.json" of the data folder: the permission
/// the player gave, the subscription identity and the external id. A missing or unreadable file
/// gives a fresh state (with one log line when it was unreadable); a lost file costs nothing but
/// a new identity.
/// </summary>
internal sealed class PushStandInState
{
    public const string FileName = "push.json";

    public PushPermission Permission { get; set; } = PushPermission.Authorized;
    public bool Subscribed { get; set; } = true;
    public string PushUserId { get; set; } = "";
    public string PushToken { get; set; } = "";
    public string ExternalId { get; set; } = "";

    public static PushStandInState Load(string path)
    {
        var s = new PushStandInState();
        try
        {
            if (File.Exists(path))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                // The state is filled property by property, so what was read before an exception
                // stays. A root that is not an object, such as [], makes TryGetProperty throw
                // InvalidOperationException, caught below.
                var root = doc.RootElement;
                // TryParse also accepts numbers in text form; IsDefined drops those that match no
                // member, and the default then stays.
                if (root.TryGetProperty("permission", out var p) && p.ValueKind == JsonValueKind.String
                    && Enum.TryParse<PushPermission>(p.GetString(), ignoreCase: true, out var perm) && Enum.IsDefined(perm))
                    s.Permission = perm;
                if (root.TryGetProperty("subscribed", out var sub) && sub.ValueKind is JsonValueKind.True or JsonValueKind.False)
                    s.Subscribed = sub.GetBoolean();
                s.PushUserId = Text(root, "pushUserId");
                s.PushToken = Text(root, "pushToken");
                s.ExternalId = Text(root, "externalId");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warning($"Push: {path} cannot be read ({e.Message}); starting with a new push identity.");
        }
        // Reached after a failed read too, so both ids are non-empty on return. Each is checked
        // alone: a missing token does not change a stored user id.
        if (s.PushUserId.Length == 0) s.PushUserId = Guid.NewGuid().ToString("D");
        if (s.PushToken.Length == 0) s.PushToken = Guid.NewGuid().ToString("N");
        return s;
    }

    private static string Text(JsonElement root, string name)
        => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var ms = new MemoryStream();
            // Disposing the writer flushes it; ToArray below would otherwise miss buffered output.
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteString("permission", Permission.ToString());
                w.WriteBoolean("subscribed", Subscribed);
                w.WriteString("pushUserId", PushUserId);
                w.WriteString("pushToken", PushToken);
                w.WriteString("externalId", ExternalId);
                w.WriteEndObject();
            }
            // Written beside the target, then moved over it, so an interrupted write leaves the
            // previous file whole.
            string tmp = path + ".tmp";
            File.WriteAllBytes(tmp, ms.ToArray());
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Push: {path} cannot be written ({e.Message}).");
        }
    }
}
