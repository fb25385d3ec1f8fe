/*
 * NONE is the configuration's initial tint and resolves to the default image set.
 */
namespace Events2;

public enum FeaturedStoreTint
{
    NONE = 0,
    YELLOW = 1,
    BLUE = 2,
    GREEN = 3,
    PINK = 4,
}
