/*
 * Tells the kinds of element apart, which decides how GuiLayout measures each.
 */
namespace Vesperine.Engine;

public enum GuiKind
{
    Row,
    Column,
    ScrollView,
    Space,
    Label,
    Box,
    Button,
    Toggle,
    TextField,
}
