/*
 * Turns markup into an output text, a list of links and a row of pictures, then ties these to the
 * laid-out glyphs. A change of text goes through SetVerticesDirty, which rebuilds the output and
 * assigns the pictures; their places and the link boxes follow in OnLateUpdate, once Layout
 * differs from the one last used. The stored indices refer to m_OutputText and not to Text, so
 * they must be rebuilt together with it. OnPointerClick tests the link boxes and raises
 * HrefClickEvent, whose subscribers decide what a click does.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Text;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Text with clickable <c>a href</c> links, and atlas pictures in place of <c>quad</c> tags.</summary>
public sealed partial class CText : UiText, IClickReceiver
{
    private const string m_sHttpColor = "#26BDFD";

    // Places in the output text are counted in glyph corners: four for each character, those of tags included.
    private const int Corners = 4;

    /// <summary>
    /// Shared by all instances, which works because GetOutputText clears it first and takes the
    /// finished string out before it returns.
    /// </summary>
    private static readonly StringBuilder s_TextBuilder = new();

    private readonly List<HrefInfo> m_HrefInfos = [];
    private readonly List<UiImage> m_ImagesPool = [];
    /// <summary>
    /// Entry i belongs to the picture at i in m_ImagesPool. The pool may be longer; its surplus
    /// pictures are disabled.
    /// </summary>
    private readonly List<int> m_ImagesVertexIndex = [];
    private HrefClickEvent m_OnHrefClick = new();
    private string m_OutputText = "";
    /// <summary>
    /// The layout from which pictures and link boxes were last placed. Null makes the next late
    /// update place them again, even if the layout object is the same.
    /// </summary>
    private TextLayout? _populated;

    public HrefClickEvent onHrefClick { get => m_OnHrefClick; set => m_OnHrefClick = value; }

    public IReadOnlyList<HrefInfo> Links => m_HrefInfos;

    protected override string ShownText => m_OutputText;

    [GeneratedRegex(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline)]
    private static partial Regex s_Regex { get; }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    /// <summary>The object's text, if it has one, optionally made to open its links as web addresses.</summary>
    public static CText? Find(SceneObject? owner, bool isListenerUrlClick)
    {
        var text = owner?.Get<CText>();
        if (text is not null && isListenerUrlClick)
        {
            // Unsubscribing first keeps a second Find on the same text from opening each link
            // twice; removing a handler that is not there does nothing.
            text.Destroy();
            text.m_OnHrefClick.Clicked += text.OnHrefClick;
        }

        return text;
    }

    /// <summary>Stops the opening of links that <see cref="Find"/> set up. The text itself stays.</summary>
    public new void Destroy() => m_OnHrefClick.Clicked -= OnHrefClick;

    public void OnPointerClick(PointerEvent e)
    {
        // The boxes are filled by OnPopulateMesh, so a link cannot be hit between a change of text
        // and the next placing. Where boxes overlap, the earlier link wins.
        if (e.PressCamera?.PointOn(Owner, e.Position) is { } point
            && m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point))) is { } clicked)
        {
            m_OnHrefClick.Raise(clicked.name);
        }
    }

    public void SetVerticesDirty()
    {
        _populated = null;
        // A text that is set before waking needs no work here, since OnWake calls this method
        // again.
        if (IsAwake)
        {
            UpdateQuadImage();
        }
    }

    protected override void OnWake()
    {
        SetVerticesDirty();
        base.OnWake();
    }

    protected override void OnTextChanged()
    {
        SetVerticesDirty();
        base.OnTextChanged();
    }

    protected override void OnLateUpdate()
    {
        if (Layout != _populated)
        {
            OnPopulateMesh(_populated = Layout);
        }
    }

    private string GetOutputText()
    {
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        var last = 0;
        foreach (Match link in s_HrefRegex.Matches(Text))
        {
            s_TextBuilder.Append(Text, last, link.Index - last).Append($"<color={m_sHttpColor}>");
            var start = s_TextBuilder.Length;
            s_TextBuilder.Append(link.Groups[2].Value);
            // For "Go <a href=x>up</a>" the opening colour tag ends at character 18 and "up" at
            // 20, which gives the corners 72 to 79. OnPopulateMesh turns them back into character
            // 18 and a length of (79 + 1 - 72) / 4 = 2.
            m_HrefInfos.Add(new HrefInfo(Corners * start, Corners * s_TextBuilder.Length - 1, link.Groups[1].Value));
            s_TextBuilder.Append("</color>");
            last = link.Index + link.Length;
        }

        return s_TextBuilder.Append(Text, last, Text.Length - last).ToString();
    }

    private void UpdateQuadImage()
    {
        m_OutputText = GetOutputText();
        m_ImagesVertexIndex.Clear();
        // Destroyed pictures must go before the loop, which hands out pool entries by index.
        m_ImagesPool.RemoveAll(image => !image.IsAlive());
        foreach (Match quad in s_Regex.Matches(m_OutputText))
        {
            var image = PooledImage(m_ImagesVertexIndex.Count);
            // Stores the last corner of the tag's first character: a tag at character 10 gives 43,
            // and 43 / 4 is 10 again in OnPopulateMesh.
            m_ImagesVertexIndex.Add(Corners * quad.Index + Corners - 1);
            image.Sprite = UiAtlas.GetSprite(UiAtlas.AtlasType.Game, quad.Groups[1].Value);

            // The layout leaves a gap of that many pixels with or without a percent sign.
            image.Rect.Size = new Vector2(float.Parse(quad.Groups[2].Value.TrimEnd('%'), CultureInfo.InvariantCulture));
            image.Enabled = true;
        }

        foreach (var surplus in m_ImagesPool.Skip(m_ImagesVertexIndex.Count))
        {
            surplus.Enabled = false;
        }
    }

    private UiImage PooledImage(int index)
    {
        if (m_ImagesPool.Count == 0)
        {
            // An empty pool first adopts the pictures that already exist below this object, so
            // that they are reused before new ones are made.
            m_ImagesPool.AddRange(Owner.Walk().Skip(1).SelectMany(part => part.GetAll<UiImage>()));
        }

        // The caller asks for 0, 1, 2 and so on, so the index is at most one past the end and a
        // single new picture is enough.
        if (index == m_ImagesPool.Count)
        {
            var picture = new SceneObject("Image", Owner);
            picture.Add<UiRect>();
            m_ImagesPool.Add(picture.Add<UiImage>());
        }

        return m_ImagesPool[index];
    }

    private void OnPopulateMesh(TextLayout toFill)
    {
        foreach (var (corner, image) in m_ImagesVertexIndex.Zip(m_ImagesPool))
        {
            if (image.IsAlive() && toFill.BoxOf(corner / Corners) is { } gap)
            {
                image.Owner.LocalPosition = gap.Center.WithZ();
            }
        }

        foreach (var link in m_HrefInfos)
        {
            link.boxes.Clear();
            link.boxes.AddRange(
                toFill.BoxesOf(link.startIndex / Corners, (link.endIndex + 1 - link.startIndex) / Corners));
        }
    }

    private void OnHrefClick(string hrefName) => App.OpenAddress(hrefName);

    /// <summary>A link: its first and last glyph corner, its target, and a box for each line that it is on.</summary>
    public sealed record HrefInfo(int startIndex, int endIndex, string name)
    {
        public List<Rect> boxes { get; } = [];
    }

    /// <summary>Tells its subscribers the target of a clicked link.</summary>
    public sealed class HrefClickEvent
    {
        public event Action<string>? Clicked;

        internal void Raise(string target) => Clicked?.Invoke(target);
    }
}
