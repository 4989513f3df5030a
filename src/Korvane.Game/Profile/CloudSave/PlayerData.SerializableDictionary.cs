using System.Buffers;
using System.Text;

namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>
    /// Builds and parses the cloud-save record: entries of the form <c>key@value%t;</c> as UTF-16LE, where t is d (whole
    /// number), f (float), b (bool) or s (text). It holds one record at a time.
    /// </summary>
    public static class SerializableDictionary
    {
        private static readonly SearchValues<char> sSeparators = SearchValues.Create("@%;");

        private static readonly StringBuilder sBuffer = new();

        // Null marks an entry that is there but cannot be read, which an import must not take for 0 or for an absent one.
        private static readonly Dictionary<string, object?> sHashBuffer = [];

        static SerializableDictionary() => ProcessState.OnReset(Clear);

        /// <summary>Appends an entry, unless its key or its text holds a separator.</summary>
        public static void Serialize(string key, object value)
        {
            var (text, type) = value switch
            {
                string plain => (plain, 's'),
                bool flag => (flag.ToString(), 'b'),
                float number => (NumberText.Write(number), 'f'),
                _ => (NumberText.Write(Convert.ToInt64(value)), 'd'),
            };
            if (!key.ContainsAny(sSeparators) && !text.ContainsAny(sSeparators))
            {
                sBuffer.Append($"{key}@{text}%{type};");
            }
        }

        public static void Clear()
        {
            sBuffer.Clear();
            sHashBuffer.Clear();
        }

        /// <summary>Hands over the record built so far and starts afresh.</summary>
        public static byte[] GetByteArray()
        {
            var bytes = GetBytes(sBuffer.ToString());
            Clear();
            return bytes;
        }

        public static byte[] GetBytes(string str) => Encoding.Unicode.GetBytes(str);

        public static string GetString(byte[] bytes) => Encoding.Unicode.GetString(bytes);

        /// <summary>
        /// The first entry of a key wins. A piece that is not a key, a value and a type is logged and skipped, so a later
        /// entry of its key still counts. False, with nothing parsed, when the bytes are not a whole text.
        /// </summary>
        public static bool Deserialize(byte[] buffer)
        {
            Clear();
            if (buffer.Length % sizeof(char) != 0)
            {
                return false;
            }

            var record = GetString(buffer);
            sBuffer.Append(record);
            foreach (var entry in record.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = entry.Split('@', '%');
                if (parts.Length != 3)
                {
                    Unreadable($"Error 2 on {LogText.Quote(entry)}");
                }
                else if (!sHashBuffer.ContainsKey(parts[0]))
                {
                    sHashBuffer.Add(parts[0], ParseValue(entry, parts));
                }
            }

            return true;
        }

        /// <summary>Null for an absent or unreadable entry. A whole number is an int whenever it fits one.</summary>
        public static object? GetValue(string key) => sHashBuffer.GetValueOrDefault(key);

        public static bool ContainsValue(string key) => sHashBuffer.ContainsKey(key);

        private static object? ParseValue(string entry, string[] parts) => parts switch
        {
            [_, var text, "d"] => (object?)NumberText.Read<int>(text) ?? NumberText.Read<long>(text),
            [_, var text, "f"] => NumberText.Read<float>(text),
            [_, var text, "b"] => bool.TryParse(text, out var flag) ? flag : null,
            [_, var text, "s"] => text,
            _ => Unreadable($"Error on {LogText.Quote(entry)} {LogText.Quote(parts[^1])}"),
        };

        private static object? Unreadable(string problem)
        {
            Log.Warning($"ZXC DeSerializeBuffer, {problem}");
            return null;
        }
    }
}
