namespace Brambleway.Game.Framework.Tables;

/// <summary>The sounds, keyed "group:name".</summary>
public sealed class SoundTemplateData : ConfigTable<SoundTemplateData, SoundTemplateData.SoundTemplate>
{
    public sealed class SoundTemplate : TableRecord
    {
        public string remark = "";

        /// <summary>Keys joined by commas: this sound does not start while one of them plays.</summary>
        public string MutexSoundID = "";

        /// <summary>Keys joined by commas: they are stopped before this sound starts.</summary>
        public string MutexAndStopSoundID = "";

        /// <summary>Clip names joined by colons, of which one is picked each time.</summary>
        public string Name = "";

        public float Delay;
        public bool IsLoop;
        public float Volume;
    }
}
