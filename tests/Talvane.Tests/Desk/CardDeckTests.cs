/*
 * Checks the printable card deck from the cards' designs to the saved PDF. All tests but the slot
 * test start from Make, which builds cards, painter and fonts out of the packaged content. The
 * design tests pass that deck to CardPictures.Designs and rely on its order: design i belongs to
 * card i, and the table card comes last. The printing tests wrap the same parts in DeckSheets and
 * let DeckPrinter save into a temporary folder.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Talvane.Desktop.Desk;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Desk;

public class CardDeckTests
{
    /// <summary>
    /// Builds nothing, since these tests look only at a design's names and pictures.
    /// </summary>
    static readonly Template Bare = new("target", _ => { });

    /// <summary>
    /// Hands back the painter and fonts too, so the printing tests lay out sheets with the ones the
    /// deck was made with.
    /// </summary>
    static (List<PrintedCard> Deck, CardFacePainter Painter, CardFonts Fonts, List<CardInfo> Cards) Make()
    {
        var (cards, table) = ContentDeck.Load();
        var fonts = ContentDeck.Fonts();
        var painter = new CardFacePainter(fonts);
        return (PrintedCard.Deck(painter, cards, table), painter, fonts, cards);
    }

    [Fact]
    public void The_deck_holds_a_two_faced_card_per_element_from_hydrogen_to_zinc_and_the_one_faced_table_card()
    {
        var (deck, _, _, _) = Make();
        var designs = CardPictures.Designs(deck, (_, _) => Bare, pixelWidth: 40);
        Assert.Equal(ContentDeck.CardCount + 1, designs.Count);
        // With 30 element cards, hydrogen is at 0, zinc at 29 and the table card at 30.
        Assert.Equal(("H", "Zn", "PT"), (designs[0].BaseName, designs[29].BaseName, designs[30].BaseName));
        Assert.All(designs.Take(30), d => Assert.Equal(new[] { "front", "back" }, d.Faces.Select(f => f.Name)));
        Assert.Equal("table", Assert.Single(designs[30].Faces).Name);
        Assert.Equal("Zn_back", designs[29].Faces[1].Picture.Name);
    }

    /// <summary>
    /// Takes x and y as fractions of the picture, from 0 up to but not including 1. On a 256 × 358
    /// front, (0.1, 0.97) is column 25 of row 347, so its four bytes start at (347 * 256 + 25) * 4
    /// = 355428.
    /// </summary>
    static byte[] Pixel(Sprite s, float x, float y)
    {
        int px = (int)(x * s.Width), py = (int)(y * s.Height);
        int i = (py * s.Width + px) * 4;
        return s.Rgba![i..(i + 4)];
    }

    /// <summary>
    /// The cast cuts off the fraction, so the added half rounds to the nearest byte: 0.5 gives 128,
    /// not 127.
    /// </summary>
    static byte[] Rgba(Color c) => new[] { (byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)255 };

    [Fact]
    public void A_front_is_a_card_picture_banded_in_its_category_colour_and_every_back_differs()
    {
        var (deck, _, _, cards) = Make();
        var designs = CardPictures.Designs(deck, (_, _) => Bare);
        var hydrogen = designs[0].Front.Picture;
        Assert.Equal((256, 358), (hydrogen.Width, hydrogen.Height));
        Assert.Equal(Rgba(cards[0].CategoryColor), Pixel(hydrogen, 0.1f, 0.97f));
        Assert.Equal(0, Pixel(hydrogen, 0.001f, 0.001f)[3]);
        Assert.Equal(255, Pixel(hydrogen, 0.5f, 0.5f)[3]);

        // Two non-metals share a category colour, yet their printed backs must tell them apart.
        var carbon = designs[5].Faces[1].Picture;
        var nitrogen = designs[6].Faces[1].Picture;
        Assert.Equal(cards[5].CategoryColor, cards[6].CategoryColor);
        // Compares the red byte alone, once per pixel. More than a tenth of the pixels must
        // differ, so a changed symbol or number would not be enough.
        int differing = Enumerable.Range(0, carbon.Rgba!.Length / 4).Count(i => carbon.Rgba[i * 4] != nitrogen.Rgba![i * 4]);
        Assert.True(differing > carbon.Rgba.Length / 4 / 10, $"only {differing} pixels differ");
    }

    [Fact]
    public void Backs_are_printed_mirrored_so_each_lands_behind_its_front()
    {
        for (int i = 0; i < DeckSheets.Columns * DeckSheets.Rows; i++)
        {
            var front = DeckSheets.Slot(i, back: false);
            var back = DeckSheets.Slot(i, back: true);
            Assert.Equal(front.Top, back.Top);
            // Turning the sheet over its long edge swaps left and right but not top and bottom: a
            // front 30 points from the right edge needs its back 30 points from the left.
            Assert.Equal(DeckSheets.PageWidth - front.Right, back.Left, 3);
            Assert.True(front.Left > 20 && front.Right < DeckSheets.PageWidth - 20 && front.Top > 20 && front.Bottom < DeckSheets.PageHeight - 20);
        }
        // A card is 60 mm wide, which at 25.4 mm and 72 points to the inch is about 170.08 points.
        Assert.Equal(60f / 25.4f * 72f, DeckSheets.CardWidth, 3);
        Assert.Equal(DeckSheets.CardWidth, DeckSheets.Slot(1, false).Left - DeckSheets.Slot(0, false).Left, 3);
    }

    [Fact]
    public void Printing_writes_an_a4_pdf_of_every_sheet_into_the_documents_folder_without_overwriting()
    {
        var (deck, painter, fonts, _) = Make();
        using var home = new TempFolder();
        var docs = home.Combine("Docs");
        // Stands in for the process environment, so the printer saves under the temporary folder
        // and not in the real home.
        string? Env(string name) => name switch { "HOME" => home.Path, "XDG_DOCUMENTS_DIR" => docs, _ => null };
        var printer = new DeckPrinter(new DeckSheets(deck, painter, fonts), Env);

        var first = printer.Print();
        var second = printer.Print();
        Assert.Equal(Path.Combine(docs, "Talvane cards.pdf"), first);
        Assert.Equal(Path.Combine(docs, "Talvane cards (2).pdf"), second);

        // Latin-1 turns each byte into one character, so the PDF's binary parts cannot upset the
        // text searches.
        var text = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(first));
        Assert.StartsWith("%PDF-", text);
        Assert.EndsWith("%%EOF", text.TrimEnd());
        // Rounds up to whole sheets of nine: 31 cards give 39 / 9 = 4 sheets, hence 9 pages below.
        int sheets = (ContentDeck.CardCount + 1 + 8) / 9;
        // Fronts and backs of every sheet, and the calibration pattern.
        Assert.Equal(2 * sheets + 1, Regex.Matches(text, @"/Type\s*/Page\b(?!s)").Count);
        Assert.Matches(@"/MediaBox\s*\[0 0 595\.\d+ 841\.\d+\]", text);
    }

    [Fact]
    public void A_print_that_cannot_be_saved_is_logged_as_well_as_shown()
    {
        var (deck, painter, fonts, _) = Make();
        using var home = new TempFolder();
        // A file where the documents folder should be: no one can save into it.
        var docs = home.Write("Docs", "not a folder");
        string? Env(string name) => name switch { "HOME" => home.Path, "XDG_DOCUMENTS_DIR" => docs, _ => null };
        var printer = new DeckPrinter(new DeckSheets(deck, painter, fonts), Env);
        var log = new DiagnosticLog();

        var (path, message) = printer.PrintAndReport(log);

        Assert.Null(path);
        Assert.StartsWith("The cards could not be saved: ", message);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"Print cards failed: the deck could not be saved in {docs} (", line);
        // The failed print must leave the file that stood in its way untouched.
        Assert.Equal("not a folder", File.ReadAllText(docs));
    }
}
