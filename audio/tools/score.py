#!/usr/bin/env python3
"""Reads the text scores: splits header from body and builds the tune to render.

A score is an ABC tune whose body is one pass of the loop; a comment line
'% bars: N' gives its length. A score that continues an intro holds only a
body and takes its header (metre, tempo, key, instruments) from the intro.
"""
import re
import sys


def split(path):
    head, body, bars = [], [], None
    in_body = False
    for line in open(path, encoding="utf-8"):
        m = re.match(r"%\s*bars:\s*(\d+)", line)
        if m:
            bars = int(m.group(1))
            continue
        (body if in_body else head).append(line)
        if line.startswith("K:"):
            in_body = True
    if not in_body:  # a body-only score
        body, head = head, []
    if bars is None:
        sys.exit(f"{path}: no '% bars:' line")
    return "".join(head), "".join(body), bars


def field(header, name):
    m = re.search(rf"^{name}:\s*(\S+)", header, re.M)
    if not m:
        sys.exit(f"header has no {name}: field")
    return m.group(1)


def length_of(header, bars):
    num, den = (int(x) for x in field(header, "M").split("/"))
    q = field(header, "Q")
    m = re.fullmatch(r"1/4=(\d+)", q)
    if not m:
        sys.exit("tempo must be given in quarter notes (Q:1/4=N)")
    return f"{bars}:{num * 4 / den:g}:{m.group(1)}"


def main():
    # score.py OUT.abc BODY.abc [INTRO.abc]  -> prints 'INTRO_LEN BODY_LEN'
    out, body_path = sys.argv[1], sys.argv[2]
    intro_path = sys.argv[3] if len(sys.argv) > 3 else None
    bhead, body, bars = split(body_path)
    intro, ilen = "", "0"
    if intro_path:
        header, intro, ibars = split(intro_path)
        ilen = length_of(header, ibars)
    else:
        header = bhead
    # three passes: the second is the loop, the third only lets it ring out alike
    with open(out, "w", encoding="utf-8") as f:
        f.write(header + intro + body * 3)
    print(ilen, length_of(header, bars))


if __name__ == "__main__":
    main()
