// The big-cat species. Each adds nothing to the house cat; the class of a cat is how the game tells a big cat from a small one.

public class Lion : Cat
{
}

public class Tiger : Cat
{
}

public class Snowleopard : Cat
{
}

public class BlackLion : Cat
{
}

public class Cheetah : Cat
{
}

public class WhiteLynx : Cat
{
}

public class BlackPanther : Cat
{
}

public class WhiteCheetah : Cat
{
}

public class Lynx : Cat
{
}

public class TigerSnowleo : Cat
{
}

public class WhiteTiger : Cat
{
}

public class BlackCheetah : Cat
{
}

public class WhiteLion : Cat
{
}

public class Liger : Cat
{
}
