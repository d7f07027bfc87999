/*
 * Highlights a link by rewriting the label's text with colour tags around it, and puts the
 * remembered text back when the pointer leaves the link or the node is disabled. A click looks the
 * link up afresh and opens its id as the address, after waiting for the parental gate if there is
 * one.
 */
using System.Text.RegularExpressions;
using Quillex.Foundation.Platform;
using Quillex.Widgets.Gate;

namespace Quillex.Widgets.Texts;

/// <summary>On a rich label's node: colours the link under the pointer, and opens it when clicked.</summary>
public sealed partial class HyperlinkOpener(Label textObject, string hoverColor, ParentalGate? ageGate = null)
    : Component, IPointerHandler
{
    /// <summary>
    /// A hex colour goes into the tag bare, while a named one needs quotes: red becomes "red".
    /// </summary>
    private readonly string _color = hoverColor.StartsWith('#') ? hoverColor : $"\"{hoverColor}\"";
    private string _originalText = "";
    private bool _isLinkActive;

    /// <summary>
    /// The lazy matches end at the nearest closing tag, so two links in one text count as two.
    /// </summary>
    [GeneratedRegex("<link=\".*?\">.*?</link>")]
    public static partial Regex LinkRegex { get; }

    public void OnPointerMove()
    {
        if (textObject.LinkAt(Pointer.Position) is not { } link)
        {
            OnPointerExit();
        }
        else if (!_isLinkActive)
        {
            // Remembered only now, since a change of language may have replaced the text.
            (_originalText, _isLinkActive) = (textObject.Text, true);
            textObject.Text = LinkRegex.ReplaceNthOccurence(_originalText, $"<color={_color}>$0</color>", link.Index);
        }
    }

    public void OnPointerExit()
    {
        // Without the flag, leaving an unlit label would overwrite it with an empty or outdated
        // text.
        if (_isLinkActive)
            (textObject.Text, _isLinkActive) = (_originalText, false);
    }

    public void OnClick()
    {
        if (textObject.LinkAt(Pointer.Position) is { } link)
            Open(link.Id).Forget();
    }

    protected override void OnCreated() => textObject.IsRich = true;

    protected override void OnDisabled() => OnPointerExit();

    private async Task Open(string url)
    {
        if (ageGate is not null)
            await ageGate.ValidateParentalControlForLinksAsync();
        SystemBrowser.Open(url);
    }
}
