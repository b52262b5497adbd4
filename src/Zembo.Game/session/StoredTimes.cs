using System.Globalization;

namespace Zembo.Game;

/// <summary>Points in time in the settings, kept as the 64-bit encoded date in decimal.</summary>
public static class StoredTimes
{
    extension(KeyValueStore store)
    {
        /// <summary>Null when the key is empty or holds no time.</summary>
        public DateTime? GetTime(string key)
        {
            if (!long.TryParse(store.GetString(key), CultureInfo.InvariantCulture, out var encoded))
                return null;

            try
            {
                return DateTime.FromBinary(encoded);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        public void SetTime(string key, DateTime time) => store.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));
    }
}
