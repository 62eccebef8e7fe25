using Platform.Views;

namespace Platform.Text;

public sealed partial class TextLayout
{
    private sealed record Fragment(string Text, float Size, bool Bold, Color Color, float Width);

    /// <summary>One output line while it is being filled.</summary>
    private sealed class LineBuilder
    {
        private readonly List<Fragment> fragments = [];

        public bool IsEmpty => fragments.Count == 0;

        /// <summary>Whether a word (not only an indent) is on the line, so a break before the next word leaves something behind.</summary>
        public bool HasWord { get; set; }

        public float Width { get; private set; }

        public void Add(Fragment fragment)
        {
            fragments.Add(fragment);
            Width += fragment.Width;
        }

        public void AddRange(IEnumerable<Fragment> parts)
        {
            foreach (var part in parts) Add(part);
        }

        public float LargestSize(float fallback) => fragments.Count == 0 ? fallback : fragments.Max(f => f.Size);

        /// <summary>Neighbours with the same style joined, so each line draws as few runs as its styles allow.</summary>
        public List<Fragment> Merged()
        {
            var merged = new List<Fragment>();
            foreach (var f in fragments)
            {
                if (merged.Count > 0 && merged[^1] is var last && last.Size == f.Size && last.Bold == f.Bold && last.Color == f.Color)
                    merged[^1] = last with { Text = last.Text + f.Text, Width = last.Width + f.Width };
                else merged.Add(f);
            }
            return merged;
        }
    }
}
