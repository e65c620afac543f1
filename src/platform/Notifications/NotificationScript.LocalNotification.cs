using System.Text.Json.Nodes;

namespace Tamu;

public sealed partial class NotificationScript
{
    /// <summary>One notification that the app schedules for itself.</summary>
    public sealed class LocalNotification(int id, DateTime fireDate, string? alertBody, string? title,
        Dictionary<string, string>? userInfo)
    {
        public LocalNotification(DateTime fireDate, string? alertBody, string? title, Dictionary<string, string>? userInfo)
            : this(0, fireDate, alertBody, title, userInfo)
        {
        }

        /// <summary>0 or less until it has been numbered.</summary>
        public int Id { get; set; } = id;

        /// <summary>In UTC.</summary>
        public DateTime FireDate { get; } = DateTime.SpecifyKind(fireDate, DateTimeKind.Utc);

        public string? AlertBody { get; } = alertBody;

        public string? Title { get; } = title;

        /// <summary>Comes back with a tap. "sound_name", "channel_name" and "channel_description" choose the channel.</summary>
        public Dictionary<string, string> UserInfo { get; } = userInfo ?? [];

        internal ValuesIdentity Identity => new(this);

        internal string UserInfoJson =>
            Json.Write(new JsonObject(UserInfo.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))));

        public override string ToString() =>
            $"LocalNotification: {Id}\nDate: {FireDate}\ntitle: {Title}\nbody: {AlertBody}\nuserInfo: {UserInfoJson}";

        /// <summary>The content of a notification without its id.</summary>
        public readonly struct ValuesIdentity : IEquatable<ValuesIdentity>
        {
            readonly object[] _list;
            readonly int _hashCode;

            // A missing text is stored as an empty one, and must still be the same after a restart.
            public ValuesIdentity(LocalNotification of)
            {
                var pairs = of.UserInfo.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => (pair.Key, pair.Value));
                _list = [of.FireDate, of.Title ?? "", of.AlertBody ?? "", .. pairs];
                _hashCode = _list.Aggregate(0, HashCode.Combine);
            }

            public bool Equals(ValuesIdentity other) => _list.SequenceEqual(other._list);

            public override bool Equals(object? obj) => obj is ValuesIdentity other && Equals(other);

            public override int GetHashCode() => _hashCode;

            public static bool operator ==(ValuesIdentity left, ValuesIdentity right) => left.Equals(right);

            public static bool operator !=(ValuesIdentity left, ValuesIdentity right) => !left.Equals(right);
        }
    }
}
