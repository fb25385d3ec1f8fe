using Engine.Audio;
using Newtonsoft.Json;

namespace SoundManager;

public partial class SoundManager
{
    public enum SoundType
    {
        SoundEffect = 0,
        Music = 1,
    }

    public enum OverlapType
    {
        OVERLAP = 0,
        DONT_OVERLAP = 1,
        OVERLAP_WITH_DELAY = 2,
    }

    /// <summary>One row of the sound table; <see cref="audioClip"/> is the clip's address under the content folder.</summary>
    public class SoundInfo
    {
        public string id = "";
        public string? audioClip;
        public SoundType type = SoundType.SoundEffect;
        public bool playAndLoopOnStart;
        public float clipVolume = 1;
        public int hapticType = -1;
        public string? hapticClip;
        public OverlapType Overlap = OverlapType.OVERLAP;
        public float OverlapAmount;

        [JsonIgnore]
        public bool ForcePlayOnce { get; set; }

        /// <summary>The loaded clip, or none when the row names no clip or its file is missing.</summary>
        [JsonIgnore]
        internal AudioClip? Clip { get; set; }

        [JsonIgnore]
        internal bool ClipResolved { get; set; }

        /// <summary>The name of the object that plays the sound, "sound_" + id, made again only when the id changes.</summary>
        [JsonIgnore]
        internal string ObjectName
        {
            get
            {
                if (_objectName is null || !ReferenceEquals(_objectNameOf, id))
                    (_objectName, _objectNameOf) = ("sound_" + id, id);
                return _objectName;
            }
        }

        private string? _objectName;
        private string? _objectNameOf;
    }

    public class GameModeMusicTrackDescription
    {
        public string GameMode = "";
        public List<string> TrackIds = [];
    }

    public sealed class PlayingSound(SoundInfo soundInfo, AudioSource audioSource)
    {
        public SoundInfo soundInfo { get; } = soundInfo;
        public AudioSource audioSource { get; } = audioSource;
    }
}
