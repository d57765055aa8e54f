namespace Engine.Fonts;

internal static class CharExtensions
{
    extension(char)
    {
        /// <summary>The codepoint at i, stepping i over a surrogate pair; lone surrogates stand as themselves.</summary>
        public static int ConvertToUtf32OrSelf(string s, ref int i)
        {
            var c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                var cp = char.ConvertToUtf32(c, s[i + 1]);
                i++;
                return cp;
            }
            return c;
        }
    }
}
