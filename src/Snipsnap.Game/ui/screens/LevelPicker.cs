/*
 * Builds the level select in one pass from the lists LevelManager holds at that moment, so later
 * changes to those lists do not add or remove tiles. A single page counter runs across the four
 * lists and supplies each page's position, each tab's target and the final content width. Taps
 * leave through LevelChosen and CloseTapped; the picker itself neither starts a level nor closes.
 */
using System.Globalization;
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The level select: one button per template of the four lists, twenty to a page, the pages side by side in a
/// paging scroll view; a tab per list jumps to its first page.
/// </summary>
public sealed class LevelPicker : UiScreen
{
    /// <summary>Buttons per page (4 columns, 5 rows).</summary>
    public const int PerPage = 20;

    /// <summary>
    /// Serves as view width, page spacing and content width per page; these must stay equal for a
    /// page to fill the view exactly.
    /// </summary>
    private const float PageWidth = 880f;
    private const float PageHeight = 1000f;

    /// <summary>The paging view of the lists.</summary>
    public UiScrollView Pages { get; private set; } = null!;

    /// <summary>A level button was tapped: its list and its number (from 1).</summary>
    public event Action<LevelType, int>? LevelChosen;

    /// <summary>The close button was tapped.</summary>
    public event Action? CloseTapped;

    /// <summary>Builds the level select (hidden) under <paramref name="canvas"/> from the level lists of the progress store.</summary>
    public static LevelPicker Build(Entity canvas)
    {
        LevelPicker picker = Create<LevelPicker>(canvas, "Level Screen", false);
        UiKit.Dim(picker.Entity);
        Entity card = UiKit.Card(picker.Entity, "Card", new Vector2(960f, 1560f), "Levels", UiPalette.Green);
        // The event is read at tap time, so handlers may subscribe after Build has returned.
        UiButton close = UiKit.RoundButton(card, "Close", UiKit.TopRight, new Vector2(-20f, -20f), 110f, UiPalette.Red, UiIcons.Close, null, () => picker.CloseTapped?.Invoke());
        close.Entity.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-20f, -20f);

        Entity view = UiKit.Rect(card, "Pages", UiKit.Centre, new Vector2(0f, -90f), new Vector2(PageWidth, PageHeight));
        // A fully clear graphic gives the view a surface for drags that start between tiles, and
        // gives the mask its shape without drawing anything.
        UiImage catcher = view.AddComponent<UiImage>();
        catcher.Color = ColorF.Clear;
        view.AddComponent<UiMask>().ShowMaskGraphic = false;
        UiScrollView scroll = view.AddComponent<UiScrollView>();
        scroll.Paging = true;
        picker.Pages = scroll;
        Entity content = UiKit.Rect(view, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageWidth, PageHeight));
        UiRect contentRect = content.GetComponent<UiRect>()!;
        // With anchor and pivot both on the left edge, the content grows only to the right when it
        // is widened after the loop, and page 0 stays in view.
        contentRect.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = contentRect;

        // Without a manager every count is 0 and each list still gets its one empty page; with a
        // manager, the lists themselves must not be null.
        LevelManager? lm = LevelManager.instance;
        (string Key, LevelType Type, int Count, ColorF Color)[] lists =
        [
            ("Levels", LevelType.Level, lm?.NormalLevels.Length ?? 0, UiPalette.Blue),
            ("Special levels", LevelType.MiniGame, lm?.MiniGameLevels.Length ?? 0, UiPalette.Orange),
            ("Bonus levels", LevelType.Pinata, lm?.PinataLevel.Length ?? 0, UiPalette.Gold),
            ("Mystery levels", LevelType.MysteryLevel, lm?.MysteryLevels.Length ?? 0, UiPalette.Purple),
        ];
        int page = 0;
        float tabX = -330f;
        foreach ((string key, LevelType type, int count, ColorF color) in lists)
        {
            // A fresh copy per list for the tab's lambda to capture. Capturing page instead would
            // send every tab to the value it has after the last list.
            int first = page;
            // Rounds up to whole pages: 40 levels give 2, 45 give 3. An empty list gives 0, raised
            // to 1 so its tab has a page to show.
            int pages = Math.Max(1, (count + PerPage - 1) / PerPage);
            for (int p = 0; p < pages; p++)
            {
                // Pages are placed by their centre, measured from the content's left edge: page 0
                // at 440, page 1 at 1320.
                Entity pageRoot = UiKit.Rect(content, key + " " + p, new Vector2(0f, 0.5f), new Vector2(PageWidth * (page + 0.5f), 0f), new Vector2(PageWidth, PageHeight));
                UiKit.Label(pageRoot, "Header", UiKit.Top, new Vector2(0f, -40f), new Vector2(800f, 70f), 50f, UiPalette.Ink, key, upper: true);
                if (count == 0)
                {
                    UiKit.Label(pageRoot, "Empty", UiKit.Centre, Vector2.Zero, new Vector2(760f, 100f), 46f, UiPalette.Grey, "Coming soon");
                }

                // With 45 levels, page 2 covers indexes 40 to 44 and passes slots 0 to 4: the
                // index names the level, the slot only its place on the page.
                for (int i = p * PerPage; i < Math.Min(count, (p + 1) * PerPage); i++)
                {
                    picker.LevelTile(pageRoot, type, i, i - p * PerPage, color);
                }

                page++;
            }

            UiButton tab = UiKit.Button(card, key + " Tab", UiKit.Top, new Vector2(tabX, -210f), new Vector2(205f, 96f), color, key, null, () => scroll.GoToPage(first), 34f);
            tab.Entity.GetComponentInChildren<UiText>(includeInactive: true)!.MinFontSize = 18f;
            tabX += 220f;
        }

        // The width is known only now that all pages are counted; 6 pages make 5280.
        contentRect.SizeDelta = new Vector2(PageWidth * page, PageHeight);
        UiButton previous = UiKit.RoundButton(card, "Previous Page", UiKit.Bottom, new Vector2(-330f, 90f), 100f, UiPalette.Blue, UiIcons.Play, null, () => scroll.GoToPage(scroll.CurrentPage - 1));
        // The play icon is reused for both arrows, so this one is turned round to point back.
        previous.Entity.FindChild("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        UiKit.RoundButton(card, "Next Page", UiKit.Bottom, new Vector2(330f, 90f), 100f, UiPalette.Blue, UiIcons.Play, null, () => scroll.GoToPage(scroll.CurrentPage + 1));
        UiKit.Label(card, "Swipe Hint", UiKit.Bottom, new Vector2(0f, 90f), new Vector2(460f, 70f), 40f, UiPalette.Grey, "Swipe for more");
        return picker;
    }

    /// <summary>
    /// Slots fill row by row, four to a row: slot 7 is column 3, row 1, at x 315 and y 140. Index 6
    /// is shown and raised through LevelChosen as level 7, while the LevelButton component receives
    /// the zero-based 6.
    /// </summary>
    private void LevelTile(Entity page, LevelType type, int index, int slot, ColorF color)
    {
        int col = slot % 4;
        int row = slot / 4;
        Vector2 pos = new(-315f + col * 210f, 310f - row * 170f);
        int number = index + 1;
        UiButton b = UiKit.Button(page, "Level " + number.ToString(CultureInfo.InvariantCulture), UiKit.Centre, pos, new Vector2(190f, 150f), color, null, null, () => LevelChosen?.Invoke(type, number));
        // The first child is the template name the level button writes; the number sits under it.
        UiText name = UiKit.Label(b.Entity, "Name", UiKit.Centre, new Vector2(0f, 26f), new Vector2(170f, 50f), 32f, ColorF.White, outline: true);
        LevelManager? lm = LevelManager.instance;
        name.Text = lm == null ? string.Empty : TemplateName(lm, type, index);
        UiKit.Label(b.Entity, "Number", UiKit.Centre, new Vector2(0f, -26f), new Vector2(170f, 64f), 56f, ColorF.White, outline: true).Text = number.ToString(CultureInfo.InvariantCulture);
        LevelButton lb = b.Entity.AddComponent<LevelButton>();
        lb.levelType = type;
        lb.levelCount = index;
    }

    /// <summary>
    /// Must read the same list that Build counted for the type, or the index may run out of range.
    /// The default arm serves the Pinata list, whose entries carry the name in their Level member
    /// instead of being the name.
    /// </summary>
    private static string TemplateName(LevelManager lm, LevelType type, int i) => type switch
    {
        LevelType.Level => lm.NormalLevels[i],
        LevelType.MiniGame => lm.MiniGameLevels[i],
        LevelType.MysteryLevel => lm.MysteryLevels[i],
        _ => lm.PinataLevel[i].Level,
    };
}
