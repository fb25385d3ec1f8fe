using System.Security.Cryptography;
using System.Text;

namespace Dravik.Quenza;

/// <summary>Signs a form: the pairs sorted by key in ordinal order, written key=escaped value and joined with "&amp;", followed by the
/// secret, then HMAC-SHA1 keyed with the secret, in Base64. The service checks the same canonical string.</summary>
public class QuenzaAuthenticator
{
    private const string UpperHexDigits = "0123456789ABCDEF";

    public virtual string Sign(IReadOnlyDictionary<string, string> data, string secret)
    {
        var message = FormatData(data) + secret;
        return Convert.ToBase64String(HMACSHA1.HashData(Encoding.ASCII.GetBytes(secret), Encoding.ASCII.GetBytes(message)));
    }

    /// <summary>The canonical string of every pair but "signature".</summary>
    public virtual string FormatData(IReadOnlyDictionary<string, string> data) =>
        string.Join("&", data.Where(pair => pair.Key != QuenzaRequestPayloadFormatter.SIGNATURE_KEY)
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => pair.Key + "=" + EscapeString(pair.Value)));

    /// <summary>UTF-8 bytes; letters, digits, "-", "." and "_" stay, a space becomes "+", every other byte %XX in upper case.</summary>
    public virtual string EscapeString(string value)
    {
        var text = new StringBuilder(value.Length);
        foreach (var b in Encoding.UTF8.GetBytes(value))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_')
                text.Append(c);
            else if (c == ' ')
                text.Append('+');
            else
                text.Append('%').Append(UpperHexDigits[b >> 4]).Append(UpperHexDigits[b & 0xF]);
        }
        return text.ToString();
    }
}
