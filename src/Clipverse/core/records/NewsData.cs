namespace Clipverse;

public sealed partial class NewsController
{
    /// <summary>State of the running news item: what it favours or harms, and by how much.</summary>
    public sealed class NewsData
    {
        public bool isNewsOpen;
        /// <summary>Rounds it still runs.</summary>
        public int lastDay;
        public int themeBufferIndex;
        public int themeBufferValue;
        public int locationBufferIndex;
        public int locationBufferValue;
        public int actionBufferIndex;
        public int actionBufferValue;
    }
}
