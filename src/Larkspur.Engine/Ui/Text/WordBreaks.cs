using System.Globalization;
using System.Text;
using ICU4N.Text;

namespace Larkspur.Engine.Ui.Text;

/// <summary>
/// Where a line may break in Chinese and Japanese, which have no spaces between words: only between phrases, by a
/// dictionary of words. A word that begins with kana is a particle or an ending and stays with the word before it
/// ("お客さまが", "初回は"), and a number stays with its unit ("10分钟").
/// </summary>
public static class WordBreaks
{
    private static readonly Lock Guard = new();
    private static readonly Dictionary<string, BreakIterator> Iterators = [];

    // Ideographs and kana, which between them bring in the whole dictionary.
    private const string Sample = "小さな宿";

    /// <summary>The indexes of the text's characters before which a line may break inside a run of Chinese or Japanese.</summary>
    public static HashSet<int> Between(IReadOnlyList<int> runes) => Between(runes, Locales.Selected);

    /// <summary>
    /// Loads the dictionary of words for a language, which the first text in Chinese or Japanese would otherwise wait for
    /// (a fifth of a second). Any thread may do it; the start does it on a spare core for the system's language.
    /// </summary>
    public static void Prepare(string locale) => Between([.. Sample.EnumerateRunes().Select(rune => rune.Value)], locale);

    public static HashSet<int> Between(IReadOnlyList<int> runes, string locale)
    {
        var starts = new HashSet<int>();
        if (!runes.Any(IsCjk))
            return starts;

        var text = new StringBuilder();
        var runeAt = new List<int>();
        for (var i = 0; i < runes.Count; i++)
        {
            var rune = new Rune(runes[i]);
            for (var unit = 0; unit < rune.Utf16SequenceLength; unit++)
                runeAt.Add(i);
            text.Append(rune.ToString());
        }
        runeAt.Add(runes.Count);

        var bounds = new List<int> { 0 };
        lock (Guard)
        {
            var words = Iterator(locale);
            words.SetText(text.ToString());
            for (var end = words.Next(); end != BreakIterator.Done; end = words.Next())
                bounds.Add(runeAt[end]);
        }
        for (var k = 1; k < bounds.Count - 1; k++)
        {
            var (before, word) = (Word(runes, bounds[k - 1], bounds[k]), Word(runes, bounds[k], bounds[k + 1]));
            var after = k + 2 < bounds.Count ? Word(runes, bounds[k + 1], bounds[k + 2]) : "";
            if (MayBreakBetween(before, word, after))
                starts.Add(bounds[k]);
        }
        return starts;
    }

    /// <summary>The longest run of a text, its tags aside, that a line may not break inside.</summary>
    public static string LongestPhrase(string text, string locale)
    {
        var runes = RichText.Strip(text).EnumerateRunes().Select(rune => rune.Value).ToList();
        var starts = Between(runes, locale);
        var (longest, from) = ((0, 0), 0);
        for (var i = 1; i <= runes.Count; i++)
        {
            if (i < runes.Count && !starts.Contains(i) && IsCjk(runes[i]))
                continue;
            if (i - from > longest.Item2 - longest.Item1 && runes.Skip(from).Take(i - from).All(IsCjk))
                longest = (from, i);
            from = i;
        }
        return string.Concat(runes[longest.Item1..longest.Item2].Select(rune => new Rune(rune).ToString()));
    }

    /// <summary>Chinese characters, kana and full-width forms: the scripts written without spaces.</summary>
    public static bool IsCjk(int rune) => rune is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    /// <summary>
    /// A word of kana after another word is mostly a particle, an ending or a suffix, which belong to the word before; it
    /// begins a phrase only after a particle, or as a longer word of its own after a word in kanji ("参加|ありがとう"). A
    /// polite prefix stays with the word it honours and begins a phrase with it ("ほぐせる|お客さま"), and katakana
    /// straight after kanji or katakana makes one name with it ("王様ネコ", "ガーデンキッチン").
    /// </summary>
    private static bool MayBreakBetween(string before, string word, string after)
    {
        if (before.Length == 0 || word.Length == 0 || IsNumeral(before[^1]) || Prefixes.Contains(before))
            return false;
        if ((IsKanji(before[^1]) || IsKatakana(before[^1])) && IsKatakana(word[0]))
            return false;
        if (Honours(word, after))
            return true;
        if (!IsHiragana(word[0]) || IsSpaceOrMark(before[^1]))
            return true;
        if (Particles.Contains(word))
            return false;
        return Particles.Contains(before) || (word.Length >= 3 && !IsHiragana(before[^1]) && !Endings.Contains(word));
    }

    /// <summary>Whether a word is a polite prefix before a word in kanji, or begins with one ("お|忘れ", "お客").</summary>
    private static bool Honours(string word, string after)
    {
        var honoured = word.Length > 1 ? word[1..] : after;
        return Prefixes.Contains(word[..1]) && honoured.Length > 0 && IsKanji(honoured[0]);
    }

    private static string Word(IReadOnlyList<int> runes, int from, int to) =>
        string.Concat(Enumerable.Range(from, to - from).Select(i => new Rune(runes[i]).ToString()));

    // The particles after which a new phrase begins.
    private static readonly HashSet<string> Particles =
        ["は", "が", "を", "に", "で", "と", "も", "へ", "や", "の", "から", "まで", "より", "ので", "けど", "ても", "には", "では", "とは"];

    // Polite prefixes, which belong to the word after them ("お忘れなく", "ご予約").
    private static readonly HashSet<string> Prefixes = ["お", "ご"];

    // Endings long enough to pass for words.
    private static readonly HashSet<string> Endings = ["ました", "ません", "でした", "ください", "ましょう", "なさい", "られる", "される"];

    private static bool IsNumeral(int rune) => rune is (>= '0' and <= '9') or (>= 0xFF10 and <= 0xFF19) or '%' or '.' or ',';

    private static bool IsHiragana(int rune) => rune is >= 0x3041 and <= 0x309F;

    private static bool IsKatakana(int rune) => rune is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF);

    private static bool IsKanji(int rune) => rune is (>= 0x4E00 and <= 0x9FFF) or 0x3005;

    private static bool IsSpaceOrMark(int rune) => rune is ' ' or (>= 0x3000 and <= 0x3003) or 0xFF0C or 0xFF01 or 0xFF1F;

    private static BreakIterator Iterator(string locale)
    {
        if (!Iterators.TryGetValue(locale, out var words))
            Iterators[locale] = words = BreakIterator.GetWordInstance(new CultureInfo(locale));
        return words;
    }
}
