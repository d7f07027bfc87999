using Quillex.Progress;

namespace Quillex.Widgets.Forms;

/// <summary>Keeps right-to-left letters out of the field on its node.</summary>
public sealed class InputfieldNoHebrew : Component
{
    public static bool MyValidate(int c) => !User.IsRandALCat(c);

    protected override void OnFirstFrame() => Node.Get<TextField>()?.Validator = MyValidate;
}
